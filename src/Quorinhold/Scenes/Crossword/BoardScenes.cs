/*
 * Puts together a BoardScreen, its closing popups and the board service that runs them. The popups
 * come before the service, which takes their views, and their buttons after it, since they call
 * its methods. The numbered levels have a panel for a solved level and one for the end of all
 * levels; the daily crossword has a single panel.
 */
using Quorinhold.Crossword;
using Quorinhold.Crossword.Board;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Crossword;

/// <summary>The scenes of the numbered levels and of the daily crossword, with their closing panels.</summary>
static class BoardScenes
{
    public static void BuildLevels()
    {
        var screen = new BoardScreen("Crossword/title");
        var (win, end) =
            (Celebration("LevelEnd", "Crossword/solved"), Celebration("AllLevelsEnd", "Crossword/allSolved"));
        // The board receives views and not popups; the popups' contents are filled in below, once
        // there is a board to act on.
        var board = Service.Add(new BoardManager
        {
            Play = screen.Play,
            Ads = screen.Ads,
            Title = screen.Title,
            FirstVideoBubble = FirstVideoBubble(screen.Video),
            WinPanel = win.View,
            EndPanel = end.View,
        });

        win.Body.Text("Crossword/solvedText");
        win.Body.Button("NextLevel", "Crossword/next", board.OpenNextLevel, icon: "forward").Wide(720);
        // The reward is passed as a function of the connection, not as a number, so that no
        // connection is needed while the scene is being built.
        BoardScreen.VideoButton(
                win.Body, "EndVideo", "Crossword/endVideo", board.PlayEndVideo, connection => connection.EndReward)
            .Wide(720);
        AddMenuButton(win, board.LoadMainMenuScene);

        end.Body.Text("Crossword/allSolvedText");
        end.Body.Button("AppPage", "Crossword/appPage", board.ViewAppPage, icon: "update").Wide(720);
        AddMenuButton(end, board.LoadMainMenuScene);
    }

    public static void BuildDaily()
    {
        var screen = new BoardScreen("Crossword/daily");
        var win = Celebration("DailyEnd", "Crossword/solved");
        // The daily board takes neither the title, the ad bands nor the video bubble, though
        // BoardScreen builds the first two for it as well.
        var board = Service.Add(new BoardManagerDaily { Play = screen.Play, WinPanel = win.View });

        win.Body.Text("Crossword/dailySolvedText");
        win.Body.Value("", TextStyle.Heading).Tinted(Palette.Saffron).With(new CheckDailyLevel());
        AddMenuButton(win, board.LoadMainMenuScene);
    }

    /// <summary>
    /// Not closable, so the player leaves by a button or by the Back action that AddMenuButton
    /// sets.
    /// </summary>
    static Popup Celebration(string name, string titleKey)
    {
        var popup = new Popup("Crossword", name, titleKey, closable: false);
        var prize = popup.Body.Box("Prize").Sized(380);
        prize.Picture("art/ui/rays", 460).With(new Spin { Speed = 18 });
        prize.Picture("art/ui/menu_crossword", 320);
        return popup;
    }

    /// <summary>
    /// The back key and the button share one action, so both leave for the menu in the same way.
    /// </summary>
    static void AddMenuButton(Popup popup, Action leave)
    {
        popup.Body.Button("ToMenu", "Crossword/menu", leave, Tone.Quiet, "home").Wide(720);
        popup.Back = leave;
    }

    /// <summary>
    /// The bubble is a child of the video button and hides on the first press of it, whatever comes
    /// of the video.
    /// </summary>
    static View FirstVideoBubble(Button video)
    {
        var bubble = video.Owner.Box("FirstVideo").AsRow().Fitted().At(Anchor.TopRight, 20, -34).Padded(22, 4)
            .On(Tone.Danger.Panel with { Radius = Surface.Round, Depth = 0 });
        bubble.Text("Crossword/doubleToday", TextStyle.Number with { Size = 32 });
        var view = bubble.AsView();
        video.OnClick(view.Hide);
        return view;
    }
}
