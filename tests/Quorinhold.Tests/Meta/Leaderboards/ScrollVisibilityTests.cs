/*
 * Checks that the pinned copy of a list row is shown once the row has left the visible part of the
 * list by more than a margin, above or below.
 */
using Quorinhold.Meta.Leaderboards.Views;
using Velmor.Engine;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class ScrollVisibilityTests : GameTest
{
    /// <summary>
    /// Half the list is 250 high and half the row is 50, so the row is just out of view at 300. The
    /// offset of 10 moves the limit to 310, which lies between the cases 305 and 315.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(250, 0)]
    [InlineData(305, 0)]
    [InlineData(315, 1)]
    [InlineData(-315, 1)]
    public void ThePinnedCopyShowsOnlyWhenTheRowIsBeyondTheMargin(float rowCentre, float opacity)
    {
        var list = new SceneObject("List") { Size = new(500, 500) };
        var scroll = list.Add(new ScrollView { Content = list.Child("Content") });
        var row = new SceneObject("Row") { Size = new(500, 100), Position = new(0, rowCentre) };
        // Starts half visible, so that both expected values, 0 and 1, must be written by the
        // controller.
        var pinned = new SceneObject("Pinned") { Opacity = 0.5f };
        var controller = pinned.Add(
            new ScrollVisibilityController
            {
                scrollRect = scroll, objRect = row, CanvasGroup = pinned, visibilityOffset = 10,
            });
        Game.Step();

        controller.OnScrollValueChanged(0);

        Assert.Equal(opacity, pinned.Opacity);
    }
}
