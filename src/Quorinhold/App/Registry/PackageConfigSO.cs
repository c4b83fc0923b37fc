namespace Quorinhold.App.Registry;

/// <summary>The base of the named configuration assets, which are the files of content/config.</summary>
abstract class PackageConfigSO
{
    /// <summary>A free label for the designers.</summary>
    public string packageName = "";

    /// <summary>The asset of this name, or null when there is none. It creates nothing.</summary>
    public static T? LoadOrCreate<T>(string packageName) where T : PackageConfigSO => ConfigAssets.Find<T>(packageName);
}

/// <summary>Reads the files of content/config. Each is read once a run and shared.</summary>
static class ConfigAssets
{
    public static T? Find<T>(string name) where T : class => Assets.Exists(Address(name)) ? Load<T>(name) : null;

    /// <exception cref="AssetException">The asset is missing or damaged.</exception>
    public static T Load<T>(string name) where T : class => Assets.LoadJson<T>(Address(name));

    static string Address(string name) => $"config/{name}";
}

/// <summary>A list of texts from which a class of constants named <see cref="className"/> is authored.</summary>
sealed class ConstStringList : PackageConfigSO
{
    public string className = "MyConstants";
    public List<string> constValues = [];
}
