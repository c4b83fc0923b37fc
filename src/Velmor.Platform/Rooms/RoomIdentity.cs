using System.Security.Cryptography;
using System.Text;
using Quorinhold.Protocol.Rooms;
using Velmor.Engine;

namespace Velmor.Platform.Rooms;

/// <summary>Who this device is to the room service.</summary>
public static class RoomIdentity
{
    /// <summary>
    /// The login that follows from the device's secret id: stable per data folder, stored nowhere, and of no use for
    /// signing in to any other service.
    /// </summary>
    public static RoomLogin OfThisDevice() =>
        RoomLogin.FromToken(
            Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Device.Id), "rooms"u8)));
}
