/*
 * Opens an offline table in a window of 405 by 720 and checks what its objects cover and which
 * notices show over it. OpenTable leads from the start to the table and sets the language on the
 * way, and Object finds a shown object by its name. The game runs with a server, so that the
 * connection can be cut during a match.
 */
using Quorinhold.App.Connectivity;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Tests.Hokm.Views;

/// <summary>What lies where on the table of a match, in the smallest window the game is made for.</summary>
public sealed class TablePlacesTests : GameTest
{
    public TablePlacesTests() : base(Online with { Size = (405, 720) })
    {
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("fa", true)]
    public void TheTrumpsReadInTheLanguagesDirectionAndLeaveTheOwnAvatarClear(string locale, bool isRightToLeft)
    {
        OpenTable(locale);
        // The signal shows the picker without waiting for the local player to be hakem.
        HokmSignals.Send("ShowSelectHokmView");
        Game.Wait(1);

        // Listed in reading order, the suits' centres must rise in x for English and fall for
        // Persian.
        var centres = ((string[])["Hearts", "Spades", "Diamonds", "Clubs"])
            .Select(suit => Object($"Trump{suit}").WorldBounds.Center.X).ToList();
        Assert.Equal(isRightToLeft ? centres.OrderDescending() : centres.Order(), centres);

        var avatar = HokmViewService.Required.Spots[0].InGameFrame.Owner.WorldBounds;
        Assert.False(Object("SelectHokm").WorldBounds.Overlaps(avatar), $"The picker covers the avatar at {avatar}.");
    }

    [Fact]
    public void NoticesWaitWhileTheTableIsUp()
    {
        OpenTable("en");
        Game.Server!.Stop();
        var check = Stage.Objects().Select(item => item.Get<InternetCheck>()).Single(found => found is not null);
        // The notice already counts as visible here, yet it is not seen until the match is left.
        Game.Until(() => check!.popUpInternet!.IsVisible, 60);
        Assert.False(Game.Sees("NoConnection"));

        Game.Tap("MatchMenu");
        Game.Tap("Leave");
        Game.Tap("ConfirmLeave");
        Game.Until("HokmMenu");
        Assert.True(Game.Sees("NoConnection"));
    }

    void OpenTable(string locale)
    {
        Game.Start();
        Locales.Selected = Locales.Find(locale)!;
        Game.Until("MainMenu");
        Game.UntilGone("Loading");
        if (Game.Sees("AcceptAds")) Game.Tap("AcceptAds");
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Tap("OfflineMap6");
        Game.Tap("StartOffline");
        Game.Until("Gameborder");
    }

    /// <summary>
    /// Single also fails if two shown objects share the name.
    /// </summary>
    static SceneObject Object(string name) => Stage.Objects().Single(item => item.Name == name && item.IsShown);
}
