/*
 * Edits remote-config.json under a running server and reads it back through a remote call, with no
 * restart between, so each fetch must notice the change.
 */
using System.Text.Json;

namespace Quorinhold.Server.Tests.Game;

public class ConfigurationTests : GameServerTest
{
    [Fact]
    public async Task Edits_are_served_as_texts_and_a_broken_file_keeps_the_last_good_content()
    {
        var session = await SignIn("mina");
        var file = Path.Combine(Server.DataFolder, "remote-config.json");
        Assert.Equal("""{"isEnable":true,"version":"1.0.0"}""", (await Fetch())["OnlineGame"]);

        File.WriteAllText(file, """{ "DollarExchangeRate": 5, "BannerSetting": "top" }""");
        // The number 5 arrives as the text "5", and the defaults are gone: the file replaces them
        // rather than being merged in.
        Dictionary<string, string> edited = new() { ["DollarExchangeRate"] = "5", ["BannerSetting"] = "top" };
        Assert.Equal(edited, await Fetch());

        File.WriteAllText(file, "{ oops");
        Assert.Equal(edited, await Fetch());

        async Task<Dictionary<string, string>> Fetch() => JsonSerializer.Deserialize<Dictionary<string, string>>(
            (await Client.RpcAsync(session, "get_title_data", "{}")).Payload)!;
    }
}
