using Quorinhold.Hokm.Views;
using Quorinhold.Tests.Hokm.Rules;

namespace Quorinhold.Tests.Hokm.Views;

public sealed class TurnPromptTests : OfflineMatchTest
{
    // A deal in which the player leads before the last cards have arrived.
    public TurnPromptTests() : base(seed: 4) { }

    [Fact]
    public void TheTurnIsPromptedOnlyOnceTheTableIsStillAndNothingIsAnnouncedInItsPlace()
    {
        var (prompted, seen, early) = (0, false, new List<string>());
        Game.FrameEnded += Watch;
        StartMatch("OfflineMap6").Owner.Destroy();
        Player.PlayRounds(2);
        Game.FrameEnded -= Watch;

        Assert.Empty(early);
        Assert.True(prompted > 0);

        // Checked as the prompt comes up: once up, it stays while the player drags a card about.
        void Watch()
        {
            var wasSeen = seen;
            seen = Game.Sees("YourTurn");
            if (!seen || wasSeen)
                return;

            prompted++;
            var views = HokmViewService.Required;
            if (views.Deck.Cards.Count > 0) early.Add("dealing");
            if (views.Spots[0].handPile.Cards.Any(card => card.IsTweening)) early.Add("hand moving");
            if (Game.Sees("ShowHokm")) early.Add("trump announced");
        }
    }
}
