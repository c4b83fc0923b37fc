/*
 * Plays real player steps through Sweep, one theory per step, with a case for the server up and
 * one for it down. Sweep calls ready, observe and trigger, ends the game some frames later, starts
 * it, then calls reopen and observe twice. So ready must work from wherever the last round ended,
 * and reopen must leave the game where observe can read it. The rounds of a sweep share one
 * player, so balances, levels and items carry over. ToMenu and OpenBoard do the moving between
 * scenes.
 */
using System.Text.RegularExpressions;
using Orvane;
using Quorinhold.Crossword;
using Quorinhold.Crossword.Board;
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Meta.Profiles;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;
using Quorinhold.Scenes;
using Quorinhold.Tests.Backend;

namespace Quorinhold.Tests.Economy;

/// <summary>
/// Each step that pays, charges or keeps progress, ended without saving at frames over its first second, with the
/// server up and down. What the player has after the next start is what they had before the step or what the step
/// gives, never a mix and never the gift twice.
/// </summary>
public sealed partial class KillSweepTests() : KillSweep(Online)
{
    static CoreContext Core => Contexts.sharedInstance.core;

    static Puzzle Puzzle => Stage.Find<BoardPlay>()!.Puzzle!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crossword_letter(bool serverDown) => Sweep(
        serverDown,
        ready: () =>
        {
            OpenBoard();
            if (!Puzzle.IsSolved)
                return;
            // The letter of an earlier round may have solved the puzzle; the next level is then
            // opened, so that trigger finds wrong cells to work with.
            Game.Until("LevelEnd");
            Game.Tap("NextLevel");
            Game.Wait(0.5);
        },
        observe: () => (Puzzle.Grid, Balance("coin")),
        trigger: () =>
        {
            // The second tap goes to a wrong cell that holds the letter the first one needs: if
            // the first needs A, a wrong cell showing A is tapped. That puts a cell right, so the
            // grid differs at once, as Sweep demands.
            var loose = Puzzle.Level.AnswerCells.Where(cell => !Puzzle.IsRight(cell)).ToList();
            Game.Tap(GridView.NameOf(loose[0]));
            Game.TapAndHalt(GridView.NameOf(loose.First(cell => Puzzle[cell] == Puzzle.Level.Solution[loose[0].Index])));
        },
        reopen: OpenBoard);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_level(bool serverDown) => Sweep(
        serverDown,
        ready: () =>
        {
            // The board must be left first: OpenBoard returns early when an unsolved one is open
            // and would not load the solved puzzle stored here.
            ToMenu();
            var first = CrosswordLevels.Numbered.Load(0);
            ProgressStore.Instance.Store(CrosswordLevels.Numbered.Address(0), new Puzzle(first, first.Solution));
            SelectedLevelStore.Set(0);
            OpenBoard();
            Game.Until("LevelEnd");
            Game.Wait(0.5);
        },
        observe: () => (SelectedLevelStore.Get(0), Balance("coin")),
        trigger: () => Game.TapAndHalt("NextLevel"),
        reopen: () =>
        {
            OpenBoard();
            // A lost step leaves level 0 selected and its solved board ends again; a kept one
            // opens the next level, which has no end to show.
            Assert.Equal(SelectedLevelStore.Get(0) == 0, Game.Sees("LevelEnd"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cosmetic_purchase(bool serverDown)
    {
        var items = new Queue<(string Transaction, string Item)>();
        Sweep(
            serverDown,
            ready: () =>
            {
                ToMenu();
                // checkedAs drops the front item whether or not its purchase held. A queue that
                // has run out is filled with what is still unowned, so an item whose purchase was
                // lost gets another turn.
                if (items.Count == 0)
                    items = new(Unowned());
                // Set anew each round so that the price can be paid; gives then expects 1000 less
                // the price.
                ZYVService.CurrencyService.SetCurrencyBalance("gem", 1000);
                Game.Wait(0.5);
            },
            observe: () => (Balance("gem"), Owned(items.Peek().Item)),
            trigger: () => ZYVService.TransactionService.PurchaseTransaction(items.Peek().Transaction),
            gives: before => (before.Item1 - GemPrice(items.Peek().Transaction), true),
            reopen: ToMenu,
            checkedAs: _ => items.Dequeue());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_purchase(bool serverDown) => Sweep(
        serverDown,
        ready: () =>
        {
            ToMenu();
            Game.Tap("GemsPlus");
            Game.Tap("irvelmorcrossword_gem1");
            Game.Until("Pay");
        },
        observe: () => Balance("gem"),
        trigger: () => Game.TapAndHalt("Pay"),
        gives: gems => gems + 100,
        reopen: () =>
        {
            ToMenu();
            // Gems that are paid in only after the start get three seconds to arrive before
            // observe counts them.
            Game.Wait(3);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rename(bool serverDown)
    {
        // Counted up in ready, so each round asks for a name the player does not have yet: Name 1,
        // then Name 2. The lambda in gives reads the same number.
        var names = 0;
        Sweep(
            serverDown,
            ready: () =>
            {
                ToMenu();
                Game.Tap("Profile");
                Game.Wait(0.5);
                Stage.Find<ProfileForm>()!.Nickname.Text = $"Name {++names}";
            },
            observe: () => Core.nickName.value,
            trigger: () => Game.TapAndHalt("UserDetails/Submit"),
            gives: _ => $"Name {names}",
            reopen: () =>
            {
                ToMenu();
                // A name that the server still holds differently is waited for; no user or an
                // empty name counts as nothing to wait for.
                Game.Until(() => PublishedName() is null or "" || PublishedName() == Core.nickName.value, seconds: 90);
            });
    }

    static long Balance(string currency) => ZYVService.CurrencyService.GetCurrencyBalance(currency);

    /// <summary>
    /// Adds up the gem parts of the cost, so a transaction without any gives 0.
    /// </summary>
    static long GemPrice(string transaction) => OrvaneSdk.catalog.Find<VirtualTransaction>(transaction)!.costs.exchanges
        .Where(exchange => exchange.tradableDefinition.key == "gem").Sum(exchange => exchange.amount);

    static bool Owned(string item) => Core.GetEntityWithGameCatalogItem(item)!.isGameInventoryItem;

    /// <summary>Avatars, frames and card backs for sale that the player has yet to own.</summary>
    static IEnumerable<(string Transaction, string Item)> Unowned() =>
        from entity in Core.GetEntities(CoreMatcher.GameCatalogItem)
        where !entity.isGameInventoryItem
        let match = ItemKey().Match(entity.gameCatalogItem.Key)
        where match.Success
        orderby entity.gameCatalogItem.Key
        select ($"buy{char.ToUpperInvariant(match.Groups[1].Value[0])}{match.Groups[1].Value[1..]}{match.Groups[2].Value}",
            entity.gameCatalogItem.Key);

    /// <summary>
    /// The key backCard_12 yields the groups backCard and 12, from which Unowned builds
    /// buyBackCard12.
    /// </summary>
    [GeneratedRegex("^(avatar|frame|backCard)_([0-9]+)$")]
    private static partial Regex ItemKey();

    /// <summary>
    /// Null when the table has no row; more than one row throws, so this needs a server with a
    /// single user.
    /// </summary>
    string? PublishedName() => Game.Query($"SELECT display_name FROM game_users").SingleOrDefault();

    void ToMenu()
    {
        if (Stage.Find<BoardPlay>() is not null)
        {
            Game.Tap("Header/Back");
            Game.Wait(1);
        }

        Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu) && Game.CanTap("Home/Shop"));
        Game.Wait(0.5);
    }

    void OpenBoard()
    {
        // A board whose puzzle is null fails this pattern just as a solved one does, and both are
        // loaded again by way of the menu.
        if (Stage.Find<BoardPlay>() is { Puzzle.IsSolved: false })
            return;

        ToMenu();
        Game.Tap("Games/Crossword");
        Game.Until("Board");
        Game.Wait(0.5);
    }
}
