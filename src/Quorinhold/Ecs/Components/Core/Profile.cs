using Quorinhold.Meta.Profiles;

namespace Quorinhold.Ecs;

/// <summary>The name under which the player is shown.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class NickNameComponent : IComponent { public required string value; }

/// <summary>The avatar picked in the profile editor, applied when the profile is submitted.</summary>
[Core, Unique]
sealed class SuggestedAvatarComponent : IComponent { public required string value; }

/// <summary>The frame picked in the profile editor, applied when the profile is submitted.</summary>
[Core, Unique]
sealed class SuggestedFrameComponent : IComponent { public required string value; }

/// <summary>Asks for the player's profile to be published.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class UpdateAvatarURLComponent : IComponent;

/// <summary>A player's profile, for the profile views.</summary>
[Core, Event(EventTarget.Self)]
sealed class VelmorProfileDataComponents : IComponent { public required VelmorProfileData value; }

/// <summary>The user id of the entity's profile.</summary>
[Core]
sealed class VelmorProfileIdComponents : IComponent { [PrimaryIndex] public required string value; }

/// <summary>The entity's profile has changed.</summary>
[Core, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Self)]
sealed class VelmorProfileDataUpdateComponents : IComponent;

/// <summary>Asks for the entity's profile to be shown.</summary>
[Core, Event(EventTarget.Self), Event(EventTarget.Any)]
sealed class ShowVelmorProfileDataComponents : IComponent;

/// <summary>Marks the player's own profile.</summary>
[Core, Unique]
sealed class SelfVelmorProfileDataComponents : IComponent;

/// <summary>Marks another player's profile.</summary>
[Core]
sealed class OthersVelmorProfileDataComponents : IComponent;
