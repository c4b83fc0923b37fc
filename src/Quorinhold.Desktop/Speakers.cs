/*
 * Plays sounds through raylib and hands each back as a voice for the caller to pause, set in
 * volume and dispose. A sound that does not loop plays as an alias of samples that Decode keeps by
 * path; a looping one streams from its file and joins a list that FeedStreams refills each frame.
 * Disposing a streamed voice unloads it and marks it ended, and the next FeedStreams drops it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorinhold.Desktop;

/// <summary>The sound device. Loops are streamed from their files; other sounds are decoded once and kept.</summary>
sealed class Speakers : ISoundOutput, IDisposable
{
    // Enough to ride out a slow frame without a gap.
    const int StreamBufferFrames = 8192;

    readonly Dictionary<string, Sound> decoded = [];
    readonly List<StreamVoice> streams = [];

    public Speakers()
    {
        // Must come before the device opens, because opening it is what makes ALSA print.
        SilenceAlsaComplaints();
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    public bool IsReady => Raylib.IsAudioDeviceReady();

    public IVoice Play(string path, bool loop, float volume)
    {
        // An alias shares the decoded samples but has its own playback state and volume, so two
        // plays of one path can overlap.
        if (!loop)
            return new SampleVoice(Raylib.LoadSoundAlias(Decode(path)), volume);

        var music = Raylib.LoadMusicStream(path);
        // The throw comes before Add runs, so a damaged file leaves the list unchanged.
        streams.Add(Raylib.IsMusicValid(music) ? new StreamVoice(music, volume) : throw Damaged(path));
        return streams[^1];
    }

    /// <summary>Call it once a frame.</summary>
    public void FeedStreams()
    {
        // Ended voices go first, because their music is already unloaded and must not be updated.
        streams.RemoveAll(static stream => stream.HasEnded);
        streams.ForEach(static stream => stream.Feed());
    }

    public void Dispose()
    {
        foreach (var sound in decoded.Values)
            Raylib.UnloadSound(sound);
        if (IsReady)
            Raylib.CloseAudioDevice();
    }

    // With no sound card, ALSA prints dozens of lines while the devices are tried.
    static unsafe void SilenceAlsaComplaints()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)
            NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler(&Ignore);

        // ALSA passes arguments that this ignores; under cdecl the caller clears them from the
        // stack, so the shorter signature works.
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    static AssetException Damaged(string path) => new(path, "it is not a sound.");

    Sound Decode(string path)
    {
        if (decoded.TryGetValue(path, out var sound))
            return sound;

        sound = Raylib.LoadSound(path);
        // A damaged file throws before anything is stored, so a later call tries the file again.
        return decoded[path] = Raylib.IsSoundValid(sound) ? sound : throw Damaged(path);
    }

    sealed class SampleVoice : IVoice
    {
        readonly Sound sound;

        public SampleVoice(Sound sound, float volume)
        {
            this.sound = sound;
            SetVolume(volume);
            Raylib.PlaySound(sound);
        }

        public bool HasEnded => !Raylib.IsSoundPlaying(sound);

        public void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

        public void SetPaused(bool paused)
        {
            if (paused)
                Raylib.PauseSound(sound);
            else
                Raylib.ResumeSound(sound);
        }

        /// <summary>
        /// Frees the alias only; the samples stay in the dictionary for the next play.
        /// </summary>
        public void Dispose() => Raylib.UnloadSoundAlias(sound);
    }

    sealed class StreamVoice : IVoice
    {
        readonly Music music;

        public StreamVoice(Music music, float volume)
        {
            this.music = music;
            SetVolume(volume);
            Raylib.PlayMusicStream(music);
        }

        public bool HasEnded { get; private set; }

        public void Feed() => Raylib.UpdateMusicStream(music);

        public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

        public void SetPaused(bool paused)
        {
            if (paused)
                Raylib.PauseMusicStream(music);
            else
                Raylib.ResumeMusicStream(music);
        }

        public void Dispose()
        {
            HasEnded = true;
            Raylib.UnloadMusicStream(music);
        }
    }
}
