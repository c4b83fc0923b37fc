using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>Asks for the device login, with the options that the entity carries.</summary>
[Game]
sealed class RequestPlayfabDeviceAuthenticateComponent : IComponent;

/// <summary>Login option: fetch the profile.</summary>
[Game]
sealed class GetPlayerProfile : IComponent;

/// <summary>Login option, and a request of its own: fetch the statistics.</summary>
[Game]
sealed class GetPlayerStatistics : IComponent;

/// <summary>Login option: fetch the remote configuration.</summary>
[Game]
sealed class GetTitleData : IComponent;

/// <summary>Login option: fetch the player's data records.</summary>
[Game]
sealed class GetUserData : IComponent;

/// <summary>Login option, and a request of its own: fetch the inventory.</summary>
[Game]
sealed class GetUserInventory : IComponent;

/// <summary>Login option: fetch the balances.</summary>
[Game]
sealed class GetUserVirtualCurrency : IComponent;

/// <summary>The answer to the login.</summary>
[Game]
sealed class PlayfabLoginResult : IComponent { public required LoginResult value; }

/// <summary>The fetched statistics.</summary>
[Game]
sealed class GetPlayerStatisticsResultComponent : IComponent { public required List<StatisticValue> value; }

/// <summary>The fetched data records.</summary>
[Game]
sealed class PlayfabUserDataComponentResult : IComponent { public required Dictionary<string, UserDataRecord> value; }

/// <summary>Asks for a cloud-script function to be run.</summary>
[Game]
sealed class PlayfabExecuteCloudScriptRequest : IComponent { public required ExecuteCloudScriptRequest value; }

/// <summary>What a cloud-script function returned.</summary>
[Game]
sealed class PlayfabExecuteCloudScriptResult : IComponent { public required ExecuteCloudScriptResult value; }

/// <summary>Told when the entity's cloud-script or purchase request fails.</summary>
[Game]
sealed class PlayfabErrorCallback : IComponent { public required Action<PlayFabError> value; }
