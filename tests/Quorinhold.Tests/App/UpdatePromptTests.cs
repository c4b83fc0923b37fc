/*
 * Puts an update rule into the title data of an online game and checks which prompts can be left:
 * a forced one cannot, an optional one can.
 */
using Quorinhold.App.Updates;

namespace Quorinhold.Tests.App;

public sealed class UpdatePromptTests() : GameTest(Online)
{
    [Fact]
    public void A_forced_update_cannot_be_dismissed_and_outlasts_an_offline_restart()
    {
        StartWith("AppVersion-LessThan-101-ForceUpdate");
        Game.Until("Forced");
        Game.Back();
        Game.Tap("Forced/UpdateNow");
        Game.Wait(1);
        Assert.StartsWith("myket://details", Game.Links[^1].AbsoluteUri);
        Assert.False(Game.CanTap("Settings"));

        // With the server gone the rule cannot arrive again, so the prompt after the restart must
        // come from what the game kept.
        Game.Server!.Stop();
        Game.Restart();

        Game.Until("Forced");
    }

    [Fact]
    public void An_optional_update_can_be_put_off()
    {
        StartWith("AppVersion-LessThan-101-OptionalUpdate");

        Game.Until("Optional");
        Game.Tap("Later");

        Game.Tap("Settings");
    }

    void StartWith(string rules)
    {
        Game.Start();
        var core = Contexts.sharedInstance.core;
        // Waits for the server's own title data, which could otherwise arrive later and overwrite
        // the rules.
        Game.Until(() => core.nakamaEntity is { hasNakamaTitleData: true });
        core.nakamaEntity!.ReplaceNakamaTitleData(new() { [PrefsKeys.ForceOptionalUpdate] = rules });
    }
}
