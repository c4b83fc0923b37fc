using System.Text.Json;
using Quorinhold.App.Registry;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Monetization.Ads.House;

/// <summary>
/// Promotes the makers' other games in turn, as the remote configuration says, of which it keeps a copy.
/// </summary>
sealed class HouseAdService : SceneSingleton<HouseAdService>
{
    /// <summary>The configuration's key, in the title data and in the preferences.</summary>
    public const string playfabKey = "HouseAdData";

    int currentAdIndex;

    public List<HouseAdDataPrefab> houseAdDataPrefabs { get; set; } = [];
    public HouseAdServerData serverData { get; set; } = new();

    /// <summary>The frame around an ad.</summary>
    public required View view { get; init; }

    static IAdController? Ads => VelmorApp.Services.Get<IAdController>();

    /// <summary>Shows the next promotion. When there is none, nothing happens and the callback is dropped.</summary>
    public void ShowAd(Action? onAdPlayed)
    {
        if (houseAdDataPrefabs.Count == 0)
            return;

        currentAdIndex %= houseAdDataPrefabs.Count;
        var (name, prefab) = houseAdDataPrefabs[currentAdIndex];
        Ads?.HideBanner();
        AdView.Report("Cross-Promotion-Impression", name);

        var ad = prefab.Instantiate(Owner).Require<AdView>();
        ad.UpdateLinks(serverData.prioritys.Find(game => game.gameName == name));
        ad.ShowAd(serverData.closebtnDelay, () =>
        {
            Ads?.ShowBanner();
            view.Hide();
            currentAdIndex++;
            onAdPlayed?.Invoke();
        });
        view.Show();
    }

    /// <summary>Applies a configuration, and tells whether it could be read. If not, nothing changes.</summary>
    public bool SetConfig(string json)
    {
        try
        {
            serverData = HouseAdServerData.Parse(json);
        }
        catch (JsonException exception)
        {
            Log.Warning($"The configuration of the house ads cannot be read: {exception.Message}");
            return false;
        }

        SetConfig();
        return true;
    }

    /// <summary>Drops the promotions that the configuration does not list, and puts the rest in its order.</summary>
    public void SetConfig()
    {
        houseAdDataPrefabs = [.. houseAdDataPrefabs.Where(entry => Rank(entry) >= 0).OrderBy(Rank)];

        int Rank(HouseAdDataPrefab entry) => serverData.prioritys.FindIndex(game => game.gameName == entry.name);
    }

    /// <summary>Logs the configuration in the form that the title data takes.</summary>
    public void GenerateRuleforPlayefab() => Log.Info($"{playfabKey}: {serverData.ToJson()}");

    public void OnTitleData(Dictionary<string, string> titleData)
    {
        if (titleData.TryGetValue(playfabKey, out var json) && SetConfig(json))
            Preferences.SetString(playfabKey, json);
    }

    protected override void OnStart()
    {
        if (!Preferences.Has(playfabKey) || !SetConfig(Preferences.GetString(playfabKey)))
            SetConfig();

        var connection = PlayFabConnection.Instance;
        connection?.onTitleDataRecieved += OnTitleData;
        WhenDestroyed(() => connection?.onTitleDataRecieved -= OnTitleData);
    }
}
