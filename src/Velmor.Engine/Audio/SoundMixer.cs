namespace Velmor.Engine;

/// <summary>Sound files that serve one purpose; each play picks one of them.</summary>
/// <param name="Clips">The addresses of the files.</param>
public sealed record SoundGroup(IReadOnlyList<string> Clips, string Bus = "SFX", float Volume = 1, bool Loop = false);

/// <summary>Plays the groups of the asset "config/SoundGroups" by name. A muted bus plays on unheard.</summary>
public sealed class SoundMixer : EngineModule
{
    const string GroupsAddress = "config/SoundGroups";
    const int MaxVoicesPerGroup = 6;

    readonly List<(string Name, SoundGroup Group, IVoice Voice)> playing = [];
    readonly HashSet<string> mutedBuses = [];

    // Apart from Chance, so that a seeded game deals the same cards whatever sounds it plays.
    readonly Random variation = new();

    /// <summary>Raised with a group's name whenever it starts on a bus that is not muted.</summary>
    public event Action<string>? Heard;

    public static SoundMixer Current => FrameLoop.Current.Module<SoundMixer>();

    public ISoundOutput Output { get; set; } = new SilentOutput();

    public IReadOnlyDictionary<string, SoundGroup> Groups { get; } = Assets.Exists(GroupsAddress)
        ? Assets.LoadJson<Dictionary<string, SoundGroup>>(GroupsAddress)
        : [];

    /// <summary>Starts one more voice of a group. An unknown name does nothing.</summary>
    public void Play(string? name)
    {
        if (name is null || FrameLoop.Current.HasQuit || !Groups.TryGetValue(name, out var group))
            return;

        if (playing.Count(sound => sound.Name == name) >= MaxVoicesPerGroup)
            StopAt(playing.FindIndex(sound => sound.Name == name));

        var path = Assets.PathOf(group.Clips[variation.Next(group.Clips.Count)]);
        playing.Add((name, group, Output.Play(path, group.Loop, VolumeOf(group))));
        if (!IsMuted(group.Bus))
            Heard?.Invoke(name);
    }

    /// <summary>Stops every voice of a group.</summary>
    public void Stop(string? name)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Name == name)
                StopAt(i);
        }
    }

    public bool IsPlaying(string name) => playing.Exists(sound => sound.Name == name && !sound.Voice.HasEnded);

    public bool IsMuted(string bus) => mutedBuses.Contains(bus);

    public void SetMuted(string bus, bool muted)
    {
        if (muted)
            mutedBuses.Add(bus);
        else
            mutedBuses.Remove(bus);

        foreach (var (_, group, voice) in playing)
            voice.SetVolume(VolumeOf(group));
    }

    protected internal override void EndFrame()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Voice.HasEnded)
                StopAt(i);
        }
    }

    protected internal override void PauseChanged(bool paused) =>
        playing.ForEach(sound => sound.Voice.SetPaused(paused));

    protected internal override void Shutdown()
    {
        while (playing.Count > 0)
            StopAt(0);
    }

    float VolumeOf(SoundGroup group) => IsMuted(group.Bus) ? 0 : group.Volume;

    void StopAt(int index)
    {
        playing[index].Voice.Dispose();
        playing.RemoveAt(index);
    }
}
