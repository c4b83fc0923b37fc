using Quorinhold.App.Updates;
using Quorinhold.Backend.TitleData;

namespace Quorinhold.Backend;

/// <summary>The systems that connect the game server with the Core context.</summary>
sealed class NakamaFeature : Feature
{
    public NakamaFeature(Contexts contexts) : base("NakamaFeature")
    {
        Add(new InitializeNakamaSystem(contexts));
        Add(new NakamaTitleDataFeature(contexts));
        Add(new ForceOptionalUpdateFeature(contexts));
        Add(new NakamaInboxSystem(contexts));
        Add(new NakamaPurchaseLogSystem(contexts));
        Add(new NakamaProductPriceSystem(contexts));
    }
}

/// <summary>Makes sure that the game-server entity exists and that the service has tried to sign in.</summary>
sealed class InitializeNakamaSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        contexts.core.isNakama = true;
        VelmorNakamaService.Required.SignInWhenDue();
    }
}
