using Quorinhold.App.RateUs;
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Meta.Daily;
using Quorinhold.Monetization.Markets;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Crossword.Board;

/// <summary>
/// The board of the numbered levels: it leads from one to the next, with the ads and prompts on the way.
/// </summary>
sealed class BoardManager : BoardHost<BoardManager>
{
    const float NewPlayerBubbleDelay = 90;

    int level;
    bool isAskingForRating;

    public required AdBands Ads { get; init; }
    public required Label Title { get; init; }

    /// <summary>The bubble that says that today's first video pays double.</summary>
    public required View FirstVideoBubble { get; init; }

    /// <summary>Shown in place of a level when the player has solved them all.</summary>
    public required View EndPanel { get; init; }

    public void SetFirstVideo() =>
        After(PlayFabConnection.Instance is { newPlayer: true } ? NewPlayerBubbleDelay : 0, () =>
            FirstVideoBubble.SetVisible(PlayFabConnection.Instance is { newDaySetForVideo: true }));

    public void DailyReward(FortuneItem item) =>
        ZYVService.CurrencyService.IncreaseCurrencyBalance("coin", item.reward);

    /// <summary>Celebrates a purchase. The coins themselves come from the economy.</summary>
    public void BazaarReward(int reward)
    {
        BoardPlay.ShowAmount(reward, Screen.CanvasSize / 2);
        PlayFabConnection.Instance?.IncreamentStatistic("shopBuy");
    }

    /// <summary>Leaves a solved level for the next. On any other it does nothing, so no level can be skipped.</summary>
    public void OpenNextLevel()
    {
        if (!PassSolvedLevel())
            return;

        WinPanel.Hide();
        Ads.ForgetBands();
        OpenSelectedLevel();
        AskForRating();
    }

    /// <summary>
    /// Offers the video that pays the end-of-level reward and opens the next level. The flag for that is raised only
    /// once the video has been watched, so one that fails or is closed cannot leave it standing.
    /// </summary>
    public void PlayEndVideo() => RewardVideo.Offer(connection => connection.isEndReward = true);

    public void ViewAppPage() => BazarIntent.ViewAppPage(MarketIntentFactory.PackageName);

    public override void LoadMainMenuScene()
    {
        PassSolvedLevel();
        base.LoadMainMenuScene();
    }

    protected override void OnStart()
    {
        Play.Moved += OnMoved;
        WinPanel.Showing += () => PlayFabConnection.Instance?.SendFirebaseAnalyticsEvent("LevelEnd");
        OpenSelectedLevel();
        SetFirstVideo();
    }

    /// <summary>The last level leads to no next one, but straight to the panel that says that all are solved.</summary>
    protected override void ShowSolved()
    {
        if (level < CrosswordLevels.Numbered.Count - 1)
        {
            WinPanel.Show();
            return;
        }

        PassSolvedLevel();
        EndPanel.Show();
    }

    /// <summary>Moves the pointer past the open level if that is solved, and tells whether it did.</summary>
    bool PassSolvedLevel()
    {
        if (Play.Puzzle is not { IsSolved: true } || level >= CrosswordLevels.Numbered.Count)
            return false;

        var next = PassedLevels.StillToSolveFrom(level + 1);
        SelectedLevelStore.Set(next);
        PlayFabConnection.Instance?.UpdateStatistic("level", next);
        return true;
    }

    void OpenSelectedLevel()
    {
        level = PassedLevels.Reached();
        var levels = CrosswordLevels.Numbered;
        var shown = Math.Min(level, levels.Count - 1);
        Title.Localize("Crossword/level", shown + 1);
        if (!Play.Open(levels, shown, levels.Address(shown)))
            return;

        // Brought back to letters of their own, the player needs no word of it.
        if (PassedLevels.HasUnreportedReturn && Play.Puzzle!.Grid == Play.Puzzle.Level.Start)
            Play.Tell(BoardPlay.NewGridTitle, "Crossword/newGridsBehind");
        PassedLevels.HasUnreportedReturn = false;

        ReportOpening("Open_DorarUror_Scene");
        if (level > shown)
            EndPanel.Show();
        else if (Play.Puzzle!.IsSolved)
            ShowSolved();
    }

    void OnMoved(Puzzle puzzle)
    {
        if (puzzle is { IsSolved: false, Progress: > 0.5f })
            AskForRating();
    }

    /// <summary>
    /// Asks once the player is between swaps, so that the prompt takes no tap meant for the board; a board that the
    /// player leaves first asks no more.
    /// </summary>
    void AskForRating()
    {
        if (isAskingForRating || PlayFabConnection.Instance is not { showdRateUsRequest: false })
            return;

        isAskingForRating = true;
        StartRoutine(AskWhenFree());
    }

    IEnumerable<Task?> AskWhenFree()
    {
        yield return Wait.Until(Interruptions.TryClaim);
        isAskingForRating = false;
        if (PlayFabConnection.Instance is { showdRateUsRequest: false })
            MyRateUS.Instance?.ShowRateUs();
    }
}
