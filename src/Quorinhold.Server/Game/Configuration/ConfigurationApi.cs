using System.Text.Json;

namespace Quorinhold.Server.Game.Configuration;

/// <summary>Serves the operator's remote configuration and price overrides.</summary>
sealed class ConfigurationApi(ServerOptions options, ILogger<ConfigurationApi> log)
{
    readonly OperatorFile titleData = new(options.DataFolder, "remote-config.json", log);
    readonly OperatorFile productPrices = new(options.DataFolder, "product-prices.json", log);

    /// <summary>Clients expect a map of texts, so any other value is sent as its JSON text.</summary>
    public object TitleData() => titleData.Read().ToDictionary(
        entry => entry.Key,
        entry => entry.Value.ValueKind == JsonValueKind.String
            ? entry.Value.GetString()
            : JsonSerializer.Serialize(entry.Value, GameJson.Api));

    public object ProductPrices() => productPrices.Read();
}
