using System.Runtime.InteropServices;
using Quorinhold.Backend.TitleData;
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;
using Velmor.Platform.Rooms;

namespace Quorinhold.Services.PlayFab;

/// <summary>Small functions for talking to the player service.</summary>
static partial class PlayfabExtension
{
    const int ExponentStep = 1_000_000;
    const int MantissaOfOne = 100_000;

    public static string GetDeviceIdentifier() => Device.Id;

    /// <summary>The login of this device, which creates its account if there is none.</summary>
    public static LoginWithAndroidDeviceIDRequest DeviceLogin(LoginInfoParameters wanted) =>
        new(PlayerClient.TitleId, GetDeviceIdentifier())
        {
            OS = RuntimeInformation.OSDescription,
            AndroidDevice = RuntimeInformation.RuntimeIdentifier,
            CreateAccount = true,
            InfoRequestParameters = wanted,
        };

    public static ConnectionProtocol GetProtocolEnum(PhotonSettingSchema schema) =>
        schema.protocol.ToLowerInvariant() switch
        {
            "tcp" => ConnectionProtocol.Tcp,
            "udp" => ConnectionProtocol.Udp,
            "websocket" => ConnectionProtocol.WebSocket,
            _ => ConnectionProtocol.WebSocketSecure,
        };

    /// <summary>
    /// Packs a positive number into one statistic value: its decimal exponent in the millions, its first six digits
    /// below them. Larger numbers give larger values, so packed values rank rightly.
    /// </summary>
    public static int encode(double num)
    {
        if (!double.IsNormal(num) || num < 0)
            throw new ArgumentOutOfRangeException(nameof(num), num, "Only a positive, finite number can be packed.");

        var exponent = (int)Math.Floor(Math.Log10(num));
        var mantissa = (int)Math.Round(num / Math.Pow(10, exponent) * MantissaOfOne);
        return mantissa == ExponentStep
            ? (exponent + 1) * ExponentStep + MantissaOfOne
            : exponent * ExponentStep + mantissa;
    }

    /// <summary>The number that <see cref="encode"/> packed, to six digits.</summary>
    public static double decode(int num)
    {
        var exponent = Math.Floor((double)num / ExponentStep);
        return (num - exponent * ExponentStep) / MantissaOfOne * Math.Pow(10, exponent);
    }

    public static GroupEntityKey ConvertEntityKeyToGroupModel(EntityKey key) => new(key.Id, key.Type);

    public static DataEntityKey ConvertEntityKeyToDataModel(GroupEntityKey key) => new(key.Id, key.Type);

    public static ProfileEntityKey ConvertEntityKeyToProfileModel(GroupEntityKey key) => new(key.Id, key.Type);
}
