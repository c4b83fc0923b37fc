using Orvane;
using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>Marks the mailbox.</summary>
[Foundation, Unique]
sealed class PlayfabSupportMailBoxComponent : IComponent;

/// <summary>On the mailbox, while it holds an unclaimed message.</summary>
[Foundation, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed, priority: 1)]
sealed class PlayfabSupportMailBoxOnComponent : IComponent;

/// <summary>Marks a message from support.</summary>
[Foundation]
sealed class PlayfabSupportMessageComponent : IComponent;

/// <summary>The PlayFab item that support granted.</summary>
[Foundation]
sealed class PlayfabItemInstanceGrantByAdminComponent : IComponent { public required ItemInstance value; }

/// <summary>The in-app purchase that the message grants.</summary>
[Foundation]
sealed class SupportIAPComponent : IComponent { public required IAPTransaction value; }

/// <summary>The virtual transaction that the message grants.</summary>
[Foundation]
sealed class SupportVirtualTransactionComponent : IComponent { public required VirtualTransaction value; }

/// <summary>The item that the message grants.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class SupportItemComponent : IComponent { public required InventoryItemDefinition? value; }

/// <summary>The item is granted to own, rather than in a quantity.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class SupportItemOwnComponent : IComponent;

/// <summary>How many of the item are granted.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class SupportItemQuantityComponent : IComponent { public int value; }

/// <summary>The message grants an achievement.</summary>
[Foundation]
sealed class SupportAcheivementComponent : IComponent;

/// <summary>Asks for this message to be claimed.</summary>
[Foundation, Cleanup(CleanupMode.RemoveComponent)]
sealed class RequestClaimSupportMessageComponent : IComponent;

/// <summary>The message has been claimed.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class ClaimedSupportMessageComponent : IComponent;
