using System.Buffers;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// The hub's JSON protocol, with every message that the room service does not take turned into a call of
/// <see cref="MalformedMethod"/>, which ends the connection. Left alone, the hub would answer an unknown method or
/// wrong arguments with an error and keep listening.
/// </summary>
sealed class StrictHubProtocol(IHubProtocol json) : IHubProtocol
{
    public const string MalformedMethod = "Malformed";

    public string Name => json.Name;

    public int Version => json.Version;

    public TransferFormat TransferFormat => json.TransferFormat;

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input,
        IInvocationBinder binder,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out HubMessage? message)
    {
        if (!json.TryParseMessage(ref input, binder, out message)) return false;
        if (!IsExpected(message)) message = new InvocationMessage(MalformedMethod, []);
        return true;
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => json.GetMessageBytes(message);

    public bool IsVersionSupported(int version) => json.IsVersionSupported(version);

    static bool IsExpected(HubMessage? message) => message switch
    {
        StreamInvocationMessage open => open.Target == RoomWire.OpenMethod,
        InvocationMessage send => send.Target == RoomWire.SendMethod && send.InvocationId is null,
        PingMessage or CloseMessage => true,
        _ => false,
    };
}
