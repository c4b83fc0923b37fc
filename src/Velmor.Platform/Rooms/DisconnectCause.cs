namespace Velmor.Platform.Rooms;

/// <summary>Why the client is no longer connected.</summary>
public enum DisconnectCause
{
    None = 0,

    /// <summary>The service could not be reached in time, or refused the login.</summary>
    ConnectFailed = 1,

    /// <summary>The link broke, fell silent or was closed by the service.</summary>
    ConnectionLost = 2,

    /// <summary>The game asked for it.</summary>
    DisconnectByClientLogic = 15,
}
