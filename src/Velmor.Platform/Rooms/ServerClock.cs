using Quorinhold.Protocol.Rooms;
using Velmor.Engine;

namespace Velmor.Platform.Rooms;

/// <summary>
/// The service's time, carried on by the engine's clock. A packet proves that the service's clock has reached at
/// least the packet's stamp, so the estimate only ever moves forward, and settles on the quickest packet seen.
/// </summary>
sealed class ServerClock
{
    Guid clockId;
    double offset;
    double? newestStamp;
    bool restarted;

    public double Now => Clock.RealTime + offset;

    public void Observe(ServerPacket packet)
    {
        newestStamp = packet.Time;
        if (packet.Events is [Welcomed welcome] && welcome.ClockId != clockId)
            (clockId, restarted) = (welcome.ClockId, true);
    }

    /// <summary>
    /// Takes in the stamps seen in earlier frames. One of this frame could be younger than the frame's own time, and
    /// would put the estimate ahead for good.
    /// </summary>
    public void BeginFrame()
    {
        if (newestStamp - Clock.RealTime is not { } measured) return;
        offset = restarted ? measured : Math.Max(offset, measured);
        (newestStamp, restarted) = (null, false);
    }
}
