using Quorinhold.Monetization.Ads;

namespace Quorinhold.Scenes.Ads;

/// <summary>Places everything that has to do with ads. All of it lasts for the whole run.</summary>
static class AdServices
{
    public static void Build()
    {
        Service.Add<VideoCounter>();
    }
}
