using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

sealed class LocalAdBuffers(LocalMobileAds network, AdFormat format) : IAdBuffers
{
    const double RetrySeconds = 2;

    readonly Dictionary<string, Queue<IFullScreenAd>> buffers = [];

    public bool Start(
        string id, AdBufferSettings settings,
        Action<string, AdResponse> loaded, Action<string, AdError?> failed, Action<string> exhausted)
    {
        var ads = new Queue<IFullScreenAd>();
        if (!buffers.TryAdd(id, ads))
            return false;

        KeepFilled().Forget();
        return true;

        bool IsDestroyed() => buffers.GetValueOrDefault(id) != ads;

        async Task KeepFilled()
        {
            for (var wasFilled = false; ;)
            {
                await Wait.Until(() => ads.Count < settings.Size || IsDestroyed());
                await Wait.RealSeconds(StandInNetwork.LatencySeconds);
                if (IsDestroyed())
                    return;
                if (wasFilled && ads.Count == 0)
                    exhausted(id);

                wasFilled = TryLoad();
                if (!wasFilled)
                    await Wait.RealSeconds(RetrySeconds);
            }
        }

        bool TryLoad()
        {
            switch (network.ConductOf(format))
            {
                case AdConduct.Silence:
                    return false;
                case AdConduct.NoFill:
                    failed(id, StandInNetwork.NoFill);
                    return false;
                default:
                    var ad = new LocalFullScreenAd(network, format);
                    ads.Enqueue(ad);
                    loaded(id, ad.Response);
                    return true;
            }
        }
    }

    public bool HasAd(string id) => buffers.GetValueOrDefault(id) is { Count: > 0 };

    public IFullScreenAd? Take(string id) => HasAd(id) ? buffers[id].Dequeue() : null;

    public void Destroy(string id) => buffers.Remove(id);
}
