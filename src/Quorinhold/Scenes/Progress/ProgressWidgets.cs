using Quorinhold.Meta.Levels;
using Quorinhold.Meta.Statistics;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Progress;

/// <summary>The player's level and record, for any column of the menu scene. They keep themselves current.</summary>
static class ProgressWidgets
{
    static readonly PanelStyle Medallion = Surface.Gold with { Radius = Surface.Round };

    /// <summary>
    /// Flat and framed, with no raised edge: news, which a player does not take for one of the gold buttons.
    /// </summary>
    static readonly PanelStyle News = new(Palette.Night.WithAlpha(0.5f), 28)
    {
        Border = Palette.Saffron.WithAlpha(0.8f), BorderWidth = 3,
    };

    extension(INode column)
    {
        public SceneObject LevelBar()
        {
            var row = column.Row().Named("LevelBar").Wide(0);
            var number = row.Box("Medallion").Sized(104).On(Medallion)
                .Value("", TextStyle.Ink with { Size = 56 }).Named("Level").OneLine()
                .Stretched(new Insets(12, 6, 12, 10));

            var details = row.Column(6).Growing();
            var captions = details.Row(14).Wide(0);
            captions.Text("Progress/level", TextStyle.Heading with { Size = 38 }).OneLine();
            var mark = captions.Text("Progress/maxLevel", TextStyle.Small).Named("MaxXp").OneLine()
                .Tinted(Palette.Saffron);
            captions.Spacer();
            var xp = captions.Row(8).LeftToRight();
            var current = xp.Value("", TextStyle.Number with { Size = 36 }).Named("Xp").OneLine();
            xp.Value("/", TextStyle.Small).OneLine();
            var maximum = xp.Value("", TextStyle.Small).Named("LevelXp").OneLine();
            captions.Picture("art/currency/xp", 48);

            row.Add(new LevelView { LevelText = number });
            row.Add(new LevelUpSliderView
            {
                Slider = details.Progress(36), MaxXp = mark.Owner, CurrentXp = current, CurrentMaxXp = maximum,
            });
            return row;
        }

        /// <summary>A ribbon that says that the player has just reached a new level, hidden until then.</summary>
        public SceneObject LevelUpRibbon()
        {
            var ribbon = column.Box("LevelUp").Wide(0).Tall(110).On(News);
            var line = ribbon.Row(16);
            line.Picture("art/ui/sparkle", 56);
            line.Text("Progress/levelUp", TextStyle.Heading with { Size = 46, Color = Palette.Saffron }).OneLine();
            var level = line.Value("", TextStyle.Number with { Size = 60, Color = Palette.Saffron }).Named("Level")
                .OneLine();
            line.Picture("art/ui/sparkle", 56);

            // The view listens from the column, as a hidden ribbon's components would not start. The bar beside
            // the ribbon already shows the experience.
            column.Node.Add(new LevelUpTextsView { LevelText = level, Risen = ribbon });
            ribbon.Active = false;
            return ribbon;
        }

        public SceneObject StatisticsPanel()
        {
            var row = column.Row(8).Named("Statistics").Wide(0);
            row.Add(new StatisticsView
            {
                GameWon = Figure(row, "Wins", "Progress/wins"),
                LongestStreak = Figure(row, "LongestStreak", "Progress/longestStreak"),
                TotalGames = Figure(row, "TotalGames", "Progress/totalGames"),
                WinRatio = Figure(row, "WinRatio", "Progress/winRatio"),
            });
            return row;
        }
    }

    static Label Figure(SceneObject row, string name, string captionKey)
    {
        var cell = row.Column(0).Growing();
        var figure = cell.Value("", TextStyle.Number with { Size = 52 }).Named(name).OneLine().Sized(0, 70);
        cell.Text(captionKey, TextStyle.Small with { Size = 30 }).OneLine().Sized(0, 46);
        return figure;
    }
}
