/*
 * When the card game opens, turns every game parameter tagged as an online or offline map into a
 * Core map entity. Build reads the map's settings from the parameter, then follows its two
 * transaction keys to the Foundation transactions for the gem reward and the entry price. Last, it
 * connects the finished entity to the view with the same map id.
 */
using Orvane;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Views;
using static Quorinhold.Economy.ZYVConstant.StaticProperties;

namespace Quorinhold.Economy;

/// <summary>Makes a Core entity of each game parameter that describes a map, when the card game opens.</summary>
sealed class CreateCoreMapsEntitiesSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.HokmGameLunched.Added())
{
    readonly Group<FoundationEntity> parameters = contexts.foundation.GetGroup(FoundationMatcher.GameParameter);

    protected override bool Filter(CoreEntity entity) => entity.isHokmGameLunched;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        foreach (var parameter in parameters.Select(entity => entity.gameParameter.value))
        {
            // A parameter with both tags becomes an online map, and one with neither is ignored.
            if (parameter.HasTag(ZYVConstant.Tag.OnlineMap))
                Build(parameter, MapGameMoodType.Online);
            else if (parameter.HasTag(ZYVConstant.Tag.OfflineMap))
                Build(parameter, MapGameMoodType.Offline);
        }
    }

    // Maps outlive the menu scene, so a later opening finds them there.
    void Build(GameParameter parameter, MapGameMoodType mood)
    {
        var id = parameter[MapId].AsInt();
        var map = contexts.core.GetEntityWithMap(id) ?? contexts.core.CreateEntity();
        var entryKey = parameter[Map_Entry_Transaction_Key].AsString();
        var rewardKey = parameter[Map_Reward_Transaction_Key].AsString();
        map.ReplaceMap(id);
        map.ReplacePlayerAmount(parameter[Player_Amount].AsInt());
        map.ReplaceMapMoodType(mood);
        map.ReplaceMapTransactionKeys(entryKey, rewardKey);
        // Rounds and score are independent: a map may get either limit, both or none.
        if (parameter[IsMapOnRound].AsBool())
            map.ReplaceMapRounds(parameter[MapRounds].AsInt());
        if (parameter[IsMapOnScore].AsBool())
            map.ReplaceMapScore(parameter[MapMinScore].AsInt());

        // Only gems count as the reward: a payout of 100 coins and 50 gems gives 50. Each gem
        // entry replaces the one before, so the last one stands and amounts are not added up.
        foreach (var (paid, amount) in Offers(rewardKey).SelectMany(offer => offer.payout.exchanges))
        {
            if (paid.key == ZYVConstant.Currencies.gem.key)
                map.ReplaceMapReward(unchecked((int)amount));
        }

        // The price takes the last cost listed, in whatever currency, as the currency key is not
        // checked here.
        foreach (var cost in Offers(entryKey).SelectMany(offer => offer.costs.exchanges))
            map.ReplaceMapPrice(unchecked((int)cost.amount));

        HokmViewService.Instance?._MapViews.Find(view => view.MapId == id)?.InitListener(map);
    }

    IEnumerable<VirtualTransaction> Offers(string key) => contexts.foundation.GetEntitiesWithTransactionKey(key)
        .Where(entity => entity.hasVirtualTransaction)
        .Select(entity => entity.virtualTransaction.values);
}
