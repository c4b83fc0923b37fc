namespace Quorinhold.App.Connectivity;

/// <summary>The checker's status as a plain flag that lasts the whole run.</summary>
sealed class GlobalInternetCheck : PersistentSingleton<GlobalInternetCheck>
{
    public bool hasInternet { get; private set; }

    protected override void OnStart()
    {
        hasInternet = InternetCheckerCreator.Follow(this, OnStatusChanged);
    }

    void OnStatusChanged(bool connected) => hasInternet = connected;
}
