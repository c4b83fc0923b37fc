namespace Quorinhold.App.Connectivity;

/// <summary>A scene's copy of the checker's status. It shows the scene's popup when the connection is lost.</summary>
sealed class InternetCheck : SceneSingleton<InternetCheck>
{
    public bool hasInternet { get; private set; }

    public View? popUpInternet { get; init; }

    protected override bool Claims => Instance is null;

    protected override void OnClaimed()
    {
        hasInternet = InternetCheckerCreator.Follow(this, OnStatusChanged);
    }

    void OnStatusChanged(bool connected)
    {
        hasInternet = connected;
        popUpInternet?.SetVisible(!connected);
    }
}
