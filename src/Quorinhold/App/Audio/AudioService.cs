namespace Quorinhold.App.Audio;

/// <summary>Names the sound groups of the menu.</summary>
sealed class AudioService : SoundNames<AudioService>;
