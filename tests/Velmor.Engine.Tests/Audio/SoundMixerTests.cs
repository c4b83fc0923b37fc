/*
 * Checks volumes, muting and voice limits of the SoundMixer without playing sound: the test class
 * is itself the mixer's output and keeps a Voice for each sound that the mixer starts. The tests
 * read the volume last set on those voices and whether the mixer has disposed them.
 */
namespace Velmor.Engine.Tests.Audio;

public sealed class SoundMixerTests : EngineTest, ISoundOutput
{
    readonly List<Voice> voices = [];
    readonly SoundMixer mixer;

    public SoundMixerTests()
    {
        // An empty file will do, because the output below never reads it. The content is written
        // before the mixer is first used.
        WriteContent("beep.wav", "");
        WriteContent("config/SoundGroups.json", """
            { "tune": { "clips": ["beep"], "bus": "Music", "volume": 0.5, "loop": true }, "tap": { "clips": ["beep"] } }
            """);
        mixer = SoundMixer.Current;
        mixer.Output = this;
    }

    [Fact]
    public void AMutedBusPlaysOnUnheardAndSparesTheOther()
    {
        mixer.SetMuted("Music", true);
        mixer.Play("tune");
        mixer.Play("tap");
        mixer.Play("unknown");
        // The muted tune is started all the same, at volume 0, and can so return to its 0.5 later.
        // The unknown group adds no voice.
        Assert.Equal([0f, 1f], voices.Select(voice => voice.Volume));

        mixer.SetMuted("Music", false);
        Assert.Equal([0.5f, 1f], voices.Select(voice => voice.Volume));
    }

    [Fact]
    public void AGroupsVoicesAreCappedAndStopTogether()
    {
        mixer.Play("tune");
        for (var i = 0; i < 20; i++)
            mixer.Play("tap");
        // One tune and six taps: of the twenty taps, no more than six sound at a time.
        Assert.Equal(7, voices.Count(voice => !voice.HasEnded));

        mixer.Stop("tap");
        Assert.Equal([voices[0]], voices.Where(voice => !voice.HasEnded));
    }

    IVoice ISoundOutput.Play(string path, bool loop, float volume)
    {
        voices.Add(new Voice { Volume = volume });
        return voices[^1];
    }

    sealed class Voice : IVoice
    {
        public float Volume { get; set; }

        public bool HasEnded { get; private set; }

        public void SetVolume(float volume) => Volume = volume;

        public void SetPaused(bool paused) { }

        public void Dispose() => HasEnded = true;
    }
}
