namespace Quorinhold.Pilot.Headless;

/// <summary>A step could not be taken, or the game did not do what was expected of it.</summary>
public sealed class PilotException(string message) : Exception(message);
