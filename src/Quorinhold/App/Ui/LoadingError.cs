namespace Quorinhold.App.Ui;

/// <summary>
/// The overlay that blocks the screen while the game waits. Calls are not counted: one stop ends any wait.
/// </summary>
sealed class LoadingError : PersistentSingleton<LoadingError>
{
    public required View panel { get; init; }

    public bool inShowLoadig { get; private set; }

    public void ShowLoading()
    {
        inShowLoadig = true;
        panel.Show();
    }

    public void StopLoading()
    {
        inShowLoadig = false;
        panel.Hide();
    }
}
