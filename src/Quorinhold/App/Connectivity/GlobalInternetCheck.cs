namespace Quorinhold.App.Connectivity;

/// <summary>The checker's status as a plain flag that lasts the whole run.</summary>
sealed class GlobalInternetCheck : PersistentSingleton<GlobalInternetCheck>
{
    public bool hasInternet { get; private set; }

    protected override void OnStart()
    {
        var checker = InternetCheckerCreator.Instance;
        hasInternet = checker.IsConnected();
        checker.OnInternetStatusChanged += OnStatusChanged;
        WhenDestroyed(() => checker.OnInternetStatusChanged -= OnStatusChanged);
    }

    void OnStatusChanged(bool connected) => hasInternet = connected;
}
