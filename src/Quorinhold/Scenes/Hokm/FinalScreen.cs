/*
 * Builds the page that ends a match and hands its labels and images to
 * FinalGameScoreAndResultView. Build stacks a banner, the winners' card, the losers' card, three
 * reward tiles, a level panel and a button; AddTeam and AddReward make their parts and return the
 * controls that the view needs. The labels start empty, and the page comes up on the
 * ShowGameScoreView signal. The page is built once and shown again after later matches, so
 * handlers on its hiding put away what a match left visible.
 */
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views.Match;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Progress;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The result of a match: the two teams with their points, and the local player's rewards.</summary>
static class FinalScreen
{
    public static void Build(HokmInputService input)
    {
        var page = new Page(HokmScreens.Category, "GameScore", HokmScreens.Backdrop).ShowOn("ShowGameScoreView");
        // Back runs the same handler as the BackToMenu button, so both ways out end the game
        // alike.
        page.Back = input.OnClickBackToMainMenuEndGame;

        var body = page.Content.Box("Body").Stretched(new Insets(70, 130, 70, 70)).AsColumn(30);
        var banner = body.Box("Banner").Sized(0, 380);
        var winners = AddTeam(body, "Hokm/winners", Surface.Featured, 190);
        var losers = AddTeam(body, "Hokm/losers", Surface.Card, 150);
        var rewards = body.Row(20).Named("Rewards").Wide(0);
        var view = page.Root.Add(new FinalGameScoreAndResultView
        {
            WinerText = Banners.Win(banner, "Hokm/victory", 1, bursts: 4),
            LoserText = Banners.Loss(banner, "Hokm/defeat", 1),
            winnersAvatar = winners.Faces, winnersFrame = winners.Frames,
            winnersName = winners.Names, winnersPoints = winners.Points,
            losersAvatar = losers.Faces, losersFrame = losers.Frames,
            losersName = losers.Names, losersPoints = losers.Points,
            CoinAchievement = AddReward(rewards, "Gems", "gem"),
            XPAchievement = AddReward(rewards, "Experience", "xp"),
            TrophyAchievement = AddReward(rewards, "Trophies", "trophy"),
        });
        var progress = body.Card(Surface.Well).Padded(24);
        progress.LevelBar();
        var levelUp = progress.LevelUpRibbon();
        body.Button("BackToMenu", "Hokm/backToMenu", input.OnClickBackToMainMenuEndGame).Sized(620, 150);

        // The banner grows from 0.3 to full size in 0.6 seconds, and OutBack carries it a little
        // past full size before it settles.
        var entrance = page.Root.Add<FeedbackPlayer>()
            .Add(new ScaleFeedback(banner, 0.3f, 1, 0.6f) { Ease = Ease.OutBack });
        // Handlers run in the order they are added, so the win or loss text is set before the
        // entrance moves the banner that holds it.
        page.View.Showing += view.ActiveWinLoseText;
        page.View.Showing += entrance.Play;
        page.View.Hiding += () => view.WinerText.Active = false;
        page.View.Hidden += () => levelUp.Active = false;
    }

    static Team AddTeam(SceneObject body, string captionKey, PanelStyle surface, float avatarSize)
    {
        var row = body.Row(8).Wide(0).On(surface).Padded(new Insets(24, 30, 24, 30));
        // The score is made here, before either player, and so is child 0 of the row. The move to
        // index 1 after the loop turns score, first, second into first, score, second; adding
        // anything to the row ahead of the score would move the wrong child.
        var team = new Team([], [], [], AddScore(row, captionKey));
        for (var i = 0; i < 2; i++)
        {
            var player = row.Column(4).Growing();
            var avatar = player.Avatar(avatarSize);
            var name = player.Value("", TextStyle.Heading with { Size = 38 }).OneLine().Sized(0, 56);
            name.LocalDigits = false;
            team.Faces.Add(avatar.Face);
            team.Frames.Add(avatar.Frame);
            team.Names.Add(name);
        }

        // The score stands between the partners.
        row.Children[0].SiblingIndex = 1;
        return team;
    }

    static Label AddScore(SceneObject row, string captionKey)
    {
        var score = row.Column(0).Wide(250);
        score.Text(captionKey, TextStyle.Heading with { Size = 42 }).OneLine().Wide(0);
        return score.Value("", TextStyle.Display).OneLine().Tall(140);
    }

    /// <summary>
    /// The currency picks both the picture and the caption: "gem" gives art/currency/gem and the
    /// text Hokm/gem, so a new one needs both. The name only labels the tile.
    /// </summary>
    static Label AddReward(SceneObject row, string name, string currency)
    {
        var tile = row.Column(0).Named(name).Growing().On(Surface.Well).Padded(12, 22);
        tile.Picture($"art/currency/{currency}", 104);
        var amount = tile.Value("", TextStyle.Number with { Size = 58 }).Named("Amount")
            .OneLine().Tall(84).LeftToRight();
        tile.Text($"Hokm/{currency}", TextStyle.Small).OneLine();
        return amount;
    }

    /// <summary>
    /// The three lists run in parallel: index 0 or 1 is the same player in each.
    /// </summary>
    sealed record Team(List<Image> Faces, List<Image> Frames, List<Label> Names, Label Points);
}
