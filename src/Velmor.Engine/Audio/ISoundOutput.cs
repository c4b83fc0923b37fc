namespace Velmor.Engine;

/// <summary>The host's loudspeaker.</summary>
public interface ISoundOutput
{
    /// <summary>Starts playing a sound file; the volume runs from 0 to 1.</summary>
    IVoice Play(string path, bool loop, float volume);
}

/// <summary>One sound that was started. Disposing it stops it.</summary>
public interface IVoice : IDisposable
{
    bool HasEnded { get; }

    void SetVolume(float volume);

    void SetPaused(bool paused);
}

/// <summary>The output of a machine without sound: a loop goes on until stopped, anything else ends at once.</summary>
sealed class SilentOutput : ISoundOutput
{
    public IVoice Play(string path, bool loop, float volume) => new Voice(HasEnded: !loop);

    sealed record Voice(bool HasEnded) : IVoice
    {
        public void SetVolume(float volume) { }

        public void SetPaused(bool paused) { }

        public void Dispose() { }
    }
}
