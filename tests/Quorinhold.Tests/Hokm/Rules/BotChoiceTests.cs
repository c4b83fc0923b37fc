using Quorinhold.Hokm;
using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Rules.Opening;

namespace Quorinhold.Tests.Hokm.Rules;

/// <summary>
/// A deal lists the seats' cards, parted by bars. The bot sits in the first seat, its partner in the third, and spades
/// are trump. A star marks a card on the table; the trick was led by the first seat that has one.
/// </summary>
public sealed class BotChoiceTests
{
    const string Ranks = "23456789TJQKA";
    const string Suits = "hsdc";

    readonly GameContext game = new Contexts().game;

    [Theory]
    [InlineData("Ah 2h Ks Qs 3c", HokmType.spades)]
    [InlineData("Ks 2s Qh 3h 4d", HokmType.heart)]
    [InlineData("Kd 2d Qc 3c 4s", HokmType.clubs)]
    public void TheTrumpIsTheSuitWithTheGreatestSum(string hand, HokmType expected)
    {
        Deal(hand);
        Assert.Equal(expected, TrumpChoice.Strongest(game));
    }

    [Theory]
    [InlineData("2c 3c 4c 5d 6d 8h 7h", "7h")] // the last of the short suits
    [InlineData("9c 3c 5d 6d 8h 7h 2s", "3c")] // no suit is short
    [InlineData("9c 3c 8h 7h 2s 3s 4s", "7h")] // long trumps make the others short
    [InlineData("9s 3s", "3s")]
    [InlineData("2s 9d 5d 6d Kc | | | *3h", "5d")] // no trump is wasted, and only a lead looks at lengths
    [InlineData("2d Kh 9h | | | *3h", "9h")]
    public void TheLowestCard(string deal, string expected) =>
        Assert.Equal(expected, Name(Deal(deal).PlayLowestCard()));

    [Theory]
    [InlineData("Kh Qd | 2h 3d | Ah | 4d", "Qd")] // the partner's ace counts against the king
    [InlineData("Ah Qd | 3d | 2h | 4d", "Qd")] // the ace would be trumped
    [InlineData("As 2h | 3h | | 2s", null)]
    [InlineData("Ks 3s | Qs | | 2h", "Ks")]
    [InlineData("Ks 3s | 2h | | 3h", null)]
    public void AWinningLead(string deal, string? expected) =>
        Assert.Equal(expected, Name(Deal(deal).PlayHighOpeningCard()));

    [Theory]
    [InlineData("9d 3d 2c | 4h 5d | Ah Kd | 6d", "3d")]
    [InlineData("9d 3d | Ad | Kd | 6d", null)]
    [InlineData("2d 9s 4s | Qs | Ks | 6d", "4s")]
    public void ALeadForThePartner(string deal, string? expected) =>
        Assert.Equal(expected, Name(Deal(deal).PlayHighOpeningCardForTeammate()));

    [Theory]
    [InlineData("Ah 2h | Kh | 3h | *4h", "Ah")]
    [InlineData("Kh 2h | Ah | 3h | *4h", null)]
    [InlineData("Ah 2h | 2s | 3h | *4h", null)] // an opponent can trump
    [InlineData("Ah Th 2h | *9h | *3h | *4h", "Th")] // last to play: just enough
    [InlineData("Ah Th 2h | *9h | *3h | *Qd", "Ah")] // a discard counts by its rank
    [InlineData("Ah 2h | *9h | *Kh | *4h", null)] // the partner has it
    [InlineData("Ah 2h | Kh | *Qh | *4h", "Ah")] // but not for long
    [InlineData("Ah 2h | *9h | *2s | *4h", null)] // the partner has trumped
    [InlineData("As 2s | Ks | 3s | *4s", "As")]
    [InlineData("As 2s | Ks | *9s | *4s", null)]
    [InlineData("Ah | Ks | 3s | *4s", null)]
    [InlineData("9s 3s | *Ah | *2h | *4h", "3s")]
    [InlineData("9s 3s | *2h | *Ah | *4h", null)]
    [InlineData("9s 3s | Ks | 2h | *4h", null)] // it would be overtrumped
    [InlineData("Ks 7s 3s | 9s 5s | 2h | *4h", "7s")] // over the lowest of the opponents' trumps
    [InlineData("Ks 7s | *2h | *6s | *5s", null)]
    public void AnAnswer(string deal, string? expected) => Assert.Equal(expected, Name(Deal(deal).PlayHighCard()));

    static string? Name(GameEntity? card) =>
        card is null ? null : $"{Ranks[card.rank.value - 2]}{Suits[(int)card.Suit]}";

    HokmBotBehaviorTreeService Deal(string deal)
    {
        foreach (var (index, hand) in deal.Split('|').Index())
        {
            foreach (var name in hand.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var card = game.CreateEntity();
                card.AddPlayerId(index + 1);
                card.AddRank(Ranks.IndexOf(name[^2]) + 2);
                card.AddCardSymbole((CardSymbolType)Suits.IndexOf(name[^1]));
                (card.isGroundPileState, card.isHandState) = (name[0] == '*', name[0] != '*');
            }
        }

        game.isTurn = true;
        game.turnEntity!.AddPlayer(1, "bot1");
        game.SetHokm(HokmType.spades);
        game.SetTurnCounter(game.CardsOnTable.Count + 1);
        game.SetZamine(game.CardsOnTable is [var lead, ..] ? lead.Suit : CardSymbolType.None);
        return new HokmBotBehaviorTreeService { _context = game };
    }
}
