using System.Numerics;
using Quorinhold.App.Audio;
using Quorinhold.App.Connectivity;
using Quorinhold.App.Registry;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Crossword.Board;

/// <summary>
/// The play on any board: reading clues, picking and swapping letters, and the coins that this earns and costs.
/// </summary>
sealed class BoardPlay : Component
{
    const string Coin = "coin";
    const int CoinsPerCell = 1;
    const int OfflinePenalty = 5;
    const int OnlinePenalty = 3;
    const string DamagedTitle = "Crossword/damagedTitle";
    public const string NewGridTitle = "Crossword/newGridTitle";

    /// <summary>How long the board must have gone untouched for the player to be between swaps.</summary>
    const double RestSeconds = 2.5;

    string progressKey = "";
    Cell? picked;
    Cell? lastTapped;
    Word? word;

    /// <summary>A swap was made, which may have solved the puzzle.</summary>
    public event Action<Puzzle>? Moved;

    /// <summary>A swap was refused for want of a coin.</summary>
    public event Action? OutOfCoins;

    public required GridView Grid { get; init; }
    public required ClueView Clue { get; init; }
    public required Slider ProgressBar { get; init; }

    /// <summary>Tells the player what became of a level or of its letters, by the names of a title and a text.</summary>
    public required Action<string, string> Tell { get; init; }

    public Puzzle? Puzzle { get; private set; }

    static long Coins => ZYVService.CurrencyService.GetCurrencyBalance(Coin);

    /// <summary>Lays out a grid of a set as the player left it, and tells whether it could be loaded.</summary>
    public bool Open(CrosswordLevels set, int index, string progressKey)
    {
        (this.progressKey, Puzzle, picked, word) = (progressKey, null, null, null);
        Grid.Clear();
        Clue.Clear();
        ProgressBar.Value = 0;
        try
        {
            Puzzle = ProgressStore.Instance.Restore(progressKey, set.Load(index));
        }
        catch (AssetException fault)
        {
            Log.Error($"[Crossword] {fault.Message}");
            Tell(DamagedTitle, "Crossword/levelDamaged");
            return false;
        }

        var progress = ProgressStore.Instance;
        if (progress.HasUnreportedDamage)
            Tell(DamagedTitle, "Crossword/progressDamaged");
        else if (progress.HasUnreportedChange)
            Tell(NewGridTitle, "Crossword/levelChanged");
        (progress.HasUnreportedDamage, progress.HasUnreportedChange) = (false, false);

        Grid.Build(Puzzle.Level);
        StepClue(1);
        return true;
    }

    /// <summary>Shows the clue of the next unsolved word, or with -1 of the one before.</summary>
    public void StepClue(int step)
    {
        if (Puzzle is not { } puzzle)
            return;

        var words = step > 0 ? puzzle.Level.Words : [.. puzzle.Level.Words.Reverse()];
        var following = words.SkipWhile(other => other != word).Skip(1).Concat(words).ToList();
        word = following.Find(other => !other.Cells.All(puzzle.IsRight)) ?? following[0];
        picked = null;
        Refresh(puzzle);
    }

    protected override void OnCreate()
    {
        Grid.Tapped += OnTapped;

        // What the game opens by itself waits for a pause between swaps.
        Interruptions.HoldWhile(this, () => picked is not null || Input.Current.IdleSeconds < RestSeconds);
    }

    void OnTapped(Cell cell)
    {
        if (Puzzle is not { IsSolved: false } puzzle)
            return;

        if (picked is { } first && first != cell && !puzzle.IsRight(cell))
        {
            Swap(puzzle, first, cell);
            return;
        }

        // Where two words meet, tapping again turns to the other.
        var words = puzzle.Level.Words.Where(other => other.Clue.Cell == cell || other.Cells.Contains(cell)).ToList();
        var shown = words.IndexOf(word!);
        word = words[shown < 0 ? 0 : cell == lastTapped ? (shown + 1) % words.Count : shown];
        (picked, lastTapped) = (picked == cell || puzzle.IsRight(cell) ? null : cell, cell);
        Refresh(puzzle);
    }

    void Swap(Puzzle puzzle, Cell one, Cell other)
    {
        (picked, lastTapped) = (null, null);
        if (Coins < 1)
        {
            Refresh(puzzle);
            OutOfCoins?.Invoke();
            return;
        }

        var solved = puzzle.Swap(one, other);
        Grid[one].ArriveFrom(Grid[other]);
        Grid[other].ArriveFrom(Grid[one]);
        if (solved.Count == 0)
            Charge(other);
        foreach (var cell in solved)
            Reward(cell);

        // After the coins, which it saves with the letters.
        ProgressStore.Instance.Store(progressKey, puzzle);

        var sound = puzzle.IsSolved ? "win" : solved.Count > 0 ? "correct" : "wrong";
        VelmorApp.Services.Get<IVelmorAudioService>()?.Play(sound);
        if (word!.Cells.All(puzzle.IsRight))
            StepClue(1);
        else
            Refresh(puzzle);
        Moved?.Invoke(puzzle);
    }

    void Reward(Cell cell)
    {
        ZYVService.CurrencyService.IncreaseCurrencyBalance(Coin, CoinsPerCell);
        ShowAmount(CoinsPerCell, Grid[cell].HomeInWorld);
        PlayFabConnection.Instance?.InccrementDailyStatistci();
        PlayFabConnection.Instance?.InccrementTotalStatistci();
    }

    void Charge(Cell cell)
    {
        var penalty =
            (int)Math.Min(InternetCheck.Instance is { hasInternet: true } ? OnlinePenalty : OfflinePenalty, Coins);
        ZYVService.CurrencyService.DecreaseCurrencyBalance(Coin, penalty);
        ShowAmount(-penalty, Grid[cell].HomeInWorld);
    }

    /// <summary>Floats a gain or a loss up from a point of the canvas.</summary>
    public static void ShowAmount(int amount, Vector2 point)
    {
        if (ObjectPool.Instance?.GetObjectForType("Number", onlyPooled: false) is not { } number)
            return;

        number.WorldPosition = point;
        number.Require<FloatingText>().Init(minus: amount < 0, Math.Abs(amount));
    }

    void Refresh(Puzzle puzzle)
    {
        Grid.Show(puzzle, picked, puzzle.IsSolved ? null : word);
        Clue.Show(word!);
        ProgressBar.Value = puzzle.Progress;
    }
}
