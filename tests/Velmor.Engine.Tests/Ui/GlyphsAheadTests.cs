/*
 * Checks that glyphs are rasterised before the frame that first shows them, for a hidden text and
 * for a new scene whose picture is held. Both tests let the preparation run, wait for the last
 * task of GlyphsAhead, and then compare Skia's font cache before and after one draw. Each has a
 * case without preparation, in which the cache must grow, to show that the measurement notices
 * missing glyphs.
 */
using SkiaSharp;

namespace Velmor.Engine.Tests.Ui;

public sealed class GlyphsAheadTests : UiTest
{
    /// <summary>What the frame that first shows a text adds to the store of glyphs, in bytes.</summary>
    [Theory]
    [InlineData(true, 91.3f)]
    [InlineData(false, 87.9f)]
    public void A_hidden_text_prepared_ahead_is_first_drawn_with_nothing_left_to_rasterise(bool ahead, float size)
    {
        var box = Box(900, 200);
        box.Position = new(37.3f, 411.7f);
        box.Add(new Label
        {
            Text = "Glyphs ahead: 0123456789", FontSize = size, AutoSize = false, PreparesAhead = ahead,
            Material = new TextMaterial
            {
                Outline = Color.Black, OutlineWidth = 0.05f, Shadow = Color.Black.WithAlpha(0.5f), ShadowOffset = 0.1f,
            },
            Gradient = new CornerColors(Color.White, Color.Hex("#FFD36B")),
        });
        box.Active = false;
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Current.Width, Screen.Current.Height));

        // Asked for as a frame is drawn, and made from the next on.
        Screen.Current.Draw(kept.Canvas);
        Step();
        FrameLoop.Current.Module<GlyphsAhead>().Last?.Wait();

        box.Active = true;
        Step();
        // Taken after the Step, so that only the draw is measured. Both the bytes and the number
        // of entries must stay the same.
        var before = (SKGraphics.GetFontCacheUsed(), SKGraphics.GetFontCacheCountUsed());
        Screen.Current.Draw(kept.Canvas);
        var added = SKGraphics.GetFontCacheUsed() - before.Item1;

        if (ahead)
            Assert.Equal(before, (SKGraphics.GetFontCacheUsed(), SKGraphics.GetFontCacheCountUsed()));
        else
            Assert.True(added > 0, "The text was drawn without rasterising anything: the test shows nothing.");
    }

    /// <summary>As the window does: a frame that holds its picture prepares, and the next draws.</summary>
    [Theory]
    [InlineData(true, 83.7f)]
    [InlineData(false, 79.1f)]
    public void A_new_scene_has_its_texts_glyphs_made_while_its_picture_is_held(bool prepares, float size)
    {
        // The text mixes Latin letters, digits and Arabic script, and the glyphs of all of them
        // must be ready.
        Loop.Start(new ScenesGame(("Menu", () => { }), ("Board", () => new SceneObject("Title")
        {
            Size = new(900, 200), Position = new(-90.6f, 300.2f),
        }.Add(new Label { Text = "Level 12: النجوم", FontSize = size, AutoSize = false }))));
        Step();
        Stage.Load("Board");
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Current.Width, Screen.Current.Height));

        var held = 0;
        for (Step(); Screen.Current.HoldsPicture; Step())
        {
            held++;
            if (prepares)
                Screen.Current.PrepareHeld();
        }

        FrameLoop.Current.Module<GlyphsAhead>().Last?.Wait();
        var before = (SKGraphics.GetFontCacheUsed(), SKGraphics.GetFontCacheCountUsed());
        Screen.Current.Draw(kept.Canvas);

        // The picture is held for four frames whether or not they prepare anything.
        Assert.Equal(4, held);
        if (prepares)
            Assert.Equal(before, (SKGraphics.GetFontCacheUsed(), SKGraphics.GetFontCacheCountUsed()));
        else
            Assert.True(SKGraphics.GetFontCacheUsed() > before.Item1, "Nothing was rasterised: the test shows nothing.");
    }
}
