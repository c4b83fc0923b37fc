using Quorinhold.App.Updates;

namespace Quorinhold.Ecs;

/// <summary>Marks the holder of the Core context's Any-listeners.</summary>
[Core, Unique]
sealed class AnyUniqueComponent : IComponent;

/// <summary>Marks a holder of the Hokm views, which the view service destroys along with itself.</summary>
[Core, Unique]
sealed class CoreAnyListenerComponent : IComponent;

/// <summary>Raised once, a frame after the system tree is first built; the start-up systems react.</summary>
[Core, Unique]
sealed class AppStartComponent : IComponent;

/// <summary>Stored settings are being loaded in this frame, so the systems that save them stand still.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class SetGameLoadingDataComponent : IComponent;

/// <summary>The version text and build number of the running game.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class CurrentGameVersionComponent : IComponent
{
    public required string version;
    public int buildId;
}

/// <summary>On the version's entity: whether this build must or may be updated.</summary>
[Core, Event(EventTarget.Any)]
sealed class UpdateTypeComponent : IComponent { public UpdateTypeEnum value; }

/// <summary>The language of the interface: "fa" or "en".</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class CoreLanguageComponent : IComponent { public required string value; }

/// <summary>The device's country.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class CountryComponent : IComponent { public required string value; }

/// <summary>The music switch: 1 on, 0 off.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class MusicStateComponent : IComponent { public int value; }

/// <summary>The sound-effects switch: 1 on, 0 off.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class SFXStateComponent : IComponent { public int value; }

/// <summary>The haptics switch: 1 on, 0 off.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class HapticsComponent : IComponent { public int value; }

/// <summary>Asks for the coming-soon view.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowComingSoonViewComponent : IComponent;

/// <summary>Asks for the no-internet view, when online play is chosen without a connection.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowNoInternetComponent : IComponent;
