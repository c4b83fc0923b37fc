/*
 * Runs a whole duel in one go when the component starts: it shuffles and deals a full deck, lets
 * the two players take turns playing their most valuable card, then logs the scores and the
 * winner. The hands, the scores and the current player are fields that the turn loop and its
 * helpers share.
 */
namespace Quorinhold.App.DevTools;

/// <summary>Plays a simple card duel between two bots into the log, for trying out card logic.</summary>
sealed class tavrinChatgpt : Component
{
    static readonly string[] Suits = ["♥", "♠", "♦", "♣"];
    static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    List<Card> player1Hand = [];
    List<Card> player2Hand = [];
    int currentPlayer = 1;

    public int player1Score { get; private set; }

    public int player2Score { get; private set; }

    protected override void OnStart()
    {
        Deal();
        Log.Info("Starting a game between two bots");
        Log.Info($"Player 1 cards count: {player1Hand.Count}");
        Log.Info($"Player 2 cards count: {player2Hand.Count}");

        for (var turn = 1; player1Hand.Count > 0 || player2Hand.Count > 0; turn++)
        {
            Log.Info($"-- Turn {turn}: Player {currentPlayer}'s move --");
            if (currentPlayer == 1)
                player1Score += PlayBest(player1Hand);
            else
                player2Score += PlayBest(player2Hand);
            // Swaps the players: 3 - 1 = 2 and 3 - 2 = 1.
            currentPlayer = 3 - currentPlayer;
        }

        Log.Info("Game over!");
        Log.Info($"Player 1 score: {player1Score}");
        Log.Info($"Player 2 score: {player2Score}");
        Log.Info((player1Score - player2Score) switch
        {
            0 => "The game ended in a tie!",
            > 0 and var lead => $"Player 1 wins by {lead} points!",
            var lead => $"Player 2 wins by {-lead} points!",
        });
    }

    void Deal()
    {
        var deck = Suits.SelectMany(suit => Ranks.Select(rank => new Card(suit, rank))).ToList();
        // Must come before the split. The 4 × 13 = 52 cards then give 26 each, so with strict
        // alternation no player's turn comes with an empty hand.
        Chance.Shuffle(deck);
        (player1Hand, player2Hand) = (deck[..26], deck[26..]);
    }

    int PlayBest(List<Card> hand)
    {
        var card = hand.MaxBy(held => held.PointValue())!;
        hand.Remove(card);
        Log.Info($"Player {currentPlayer} played {card} and earned {card.PointValue()} points");
        return card.PointValue();
    }

    public sealed record Card(string Suit, string Rank)
    {
        /// <summary>
        /// The first matching arm wins, so the jack of spades must stand above the general jack: it
        /// earns 3, other jacks 1. The whole deck holds 2 × 3 + 19 × 1 = 25 points.
        /// </summary>
        public int PointValue() => (Rank, Suit) switch
        {
            ("J", "♠") or ("7", "♦") => 3,
            ("A" or "10" or "J" or "Q" or "2", _) => 1,
            _ => 0,
        };

        public override string ToString() => Rank + Suit;
    }
}
