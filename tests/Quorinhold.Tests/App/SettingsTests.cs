/*
 * Turns off one switch of the settings panel at a time and checks that only its own output stops,
 * that this holds in a newly built menu and after a restart, and that it can be turned on again.
 * AssertAllOn compares one expected list with both the real outputs in Working and the toggles on
 * screen.
 */
namespace Quorinhold.Tests.App;

public sealed class SettingsTests : GameTest
{
    /// <summary>
    /// The order matters: Working and the toggles found on the stage are compared with it place by
    /// place. Sounds corresponds to the mixer's SFX group.
    /// </summary>
    static readonly string[] Switches = ["Music", "Sounds", "Haptics"];

    static bool[] Working =>
        [!SoundMixer.Current.IsMuted("Music"), !SoundMixer.Current.IsMuted("SFX"), HapticMotor.Current.Enabled];

    [Theory]
    [InlineData("Music")]
    [InlineData("Sounds")]
    [InlineData("Haptics")]
    public void A_switch_acts_alone_and_outlasts_a_new_menu_and_a_restart(string name)
    {
        Game.Start();
        OpenSettings();
        AssertAllOn(but: null);

        Flip(name);
        AssertAllOn(but: name);

        var wasFelt = false;
        HapticMotor.Current.Pulsed += _ => wasFelt = true;
        Game.Tap("SettingsPanel/Close");
        // Closing the panel gives a pulse of its own, so the motor is tested by use and not only
        // by its Enabled flag.
        Assert.Equal(name != "Haptics", wasFelt);

        Game.Tap("Games/Crossword");
        Game.Tap("Board/Back");
        OpenSettings();
        AssertAllOn(but: name);

        Game.Restart();
        OpenSettings();
        AssertAllOn(but: name);

        Flip(name);
        AssertAllOn(but: null);
        Assert.True(SoundMixer.Current.IsPlaying("mus_menu_Long"));
    }

    static void AssertAllOn(string? but)
    {
        // With null no name is left out, so all three are expected to be on.
        var expected = Switches.Select(name => name != but).ToList();
        var shown = Stage.FindAll<Toggle>().Where(toggle => Switches.Contains(toggle.Owner.Name));

        Assert.Equal(expected, Working);
        Assert.Equal(expected, shown.Select(toggle => toggle.IsOn));
    }

    void OpenSettings()
    {
        Game.Until(() => Game.CanTap("Settings"));
        Game.Tap("Settings");
        Game.Wait(0.5);
    }

    void Flip(string name)
    {
        Game.Tap($"SettingsPanel/{name}");
        Game.Step(2);
    }
}
