using Quorinhold.Services.Notifications;

namespace Quorinhold.Ecs;

/// <summary>Pulsed off and on by the notification service once the main scene is active.</summary>
[Core, Unique]
sealed class SetNotificationComponent : IComponent;

/// <summary>A local notification that reached the game.</summary>
[Core]
sealed class LocalNotificationComponent : IComponent { public required LocalNotification value; }

/// <summary>A push notification that reached the game.</summary>
[Core]
sealed class RemoteNotificationComponent : IComponent { public required RemoteNotification value; }

/// <summary>A copy of the key-value data of the entity's push notification.</summary>
[Core]
sealed class RemoteNotificationPayloadComponent : IComponent { public required Dictionary<string, string> values; }

/// <summary>The entity's notification was opened by the player.</summary>
[Core]
sealed class NotificationOpenedComponent : IComponent;

/// <summary>The game was in the foreground when the entity's notification arrived.</summary>
[Core]
sealed class AppForegroundComponent : IComponent;

/// <summary>Marks a push notification as received.</summary>
[Core]
sealed class PushNotificationRecievedComponent : IComponent;

/// <summary>On the PlayFab entity: the push-messaging token to register.</summary>
[Core]
sealed class PushNotificationTokenComponent : IComponent { public required string value; }
