/*
 * Checks what reaches the pixels: tinting, filling, rasters prepared before they are needed,
 * drawing in bands and repainting only what changed. Most tests place objects with Box, advance
 * frames with Step, and read single pixels from a decoded Screen.Current.Snapshot. The preparation
 * tests also ask the sprite itself: Has tells whether a raster of a given RasterShape is there or
 * requested, and IsMaking whether its making has begun. A shape built in a test must therefore
 * match to the pixel the one that the Image asks for.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Velmor.Engine.Tests.Ui;

public sealed class DrawingTests : UiTest
{
    /// <summary>
    /// White, so that a tinted picture comes out in exactly the tint's colour and one pixel is
    /// enough to compare.
    /// </summary>
    const string WhiteSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0H10V10H0Z" fill="#fff"/></svg>""";

    [Fact]
    public void A_tinted_half_filled_picture_lands_on_the_right_pixels_of_a_wide_window()
    {
        Locales.Selected = Locale.Persian;
        Screen.Current.Resize(1000, 960);
        Screen.Current.Background = Color.Black;
        var sprite = Sprite.Decode("square", Encoding.UTF8.GetBytes(WhiteSquare));
        Box(400, 400).Add(new Image { Sprite = sprite, Color = Color.Red, FillAmount = 0.5f });

        using var picture = SKBitmap.Decode(Screen.Current.Snapshot());

        // The canvas is 1920 units high and the window 960 pixels, so a unit is half a pixel and
        // the 400-unit box covers x from 400 to 599. Half filled in Persian, it shows only its
        // right half, 500 to 599, and the pixels on either side of that stay black.
        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black],
            new[] { 499, 500, 599, 600 }.Select(x => picture.GetPixel(x, 480)));
        Assert.Equal(Middle, Screen.Current.ToCanvas(new(500, 480)));
    }

    [Fact]
    public void A_picture_that_only_prepares_draws_nothing_and_the_next_of_its_size_shows_what_it_prepared()
    {
        Screen.Current.Background = Color.Black;
        var sprite = Sprite.Decode("square", Encoding.UTF8.GetBytes(WhiteSquare));
        var easel = Box(400, 400).Add(new Image { Sprite = sprite, Color = Color.Red, OnlyPrepares = true });
        var middle = (X: Screen.Current.Width / 2, Y: Screen.Current.Height / 2);

        // The black background must show through, although the picture is active and has been
        // through a draw.
        using (var prepared = SKBitmap.Decode(Screen.Current.Snapshot()))
            Assert.Equal(SKColors.Black, prepared.GetPixel(middle.X, middle.Y));

        easel.OnlyPrepares = false;
        Step();
        using var shown = SKBitmap.Decode(Screen.Current.Snapshot());
        Assert.Equal(SKColors.Red, shown.GetPixel(middle.X, middle.Y));
    }

    [Fact]
    public void A_large_picture_drawn_in_bands_is_the_picture_drawn_in_one_piece()
    {
        // Across the bands' edges.
        const string Art = LayeredArt.Svg;
        var sprite = Sprite.Decode("art", Encoding.UTF8.GetBytes(Art));
        var shape = new RasterShape(500, 800, Radius: 40);

        // The drawing in one piece is the reference for the one in seven bands.
        using var whole = SKBitmap.FromImage(sprite.Rasterise(shape, bands: 1));
        using var banded = SKBitmap.FromImage(sprite.Rasterise(shape, bands: 7));

        // A curve that crosses a band's edge is cut there, and its smoothed edge may fall a little otherwise.
        var off = whole.Bytes.Zip(banded.Bytes, static (a, b) => Math.Abs(a - b) > 8).Count(static far => far);
        // At four bytes a pixel, 500 by 800 gives 1,600,000 bytes, so fewer than 1,600 may differ
        // by more than 8.
        Assert.True(off < whole.ByteCount / 1000, $"The bands left {off} of {whole.ByteCount} bytes far off.");
        // The middle and a place near the lower left corner must differ, or two blank pictures
        // would pass as equal.
        Assert.NotEqual(whole.GetPixel(250, 400), whole.GetPixel(10, 790));
    }

    [Fact]
    public void A_hidden_picture_that_prepares_ahead_has_its_raster_made_before_it_shows()
    {
        Screen.Current.Background = Color.Black;
        var sprite = Sprite.Decode("square", Encoding.UTF8.GetBytes(WhiteSquare));
        var box = Box(400, 400);
        box.Add(new Image { Sprite = sprite, Color = Color.Red, PreparesAhead = true });
        box.Active = false;
        // The raster is as large as the box is in pixels, not in canvas units; a side that is one
        // pixel off would be another shape, and Has would stay false.
        var side = (int)(400 * Screen.Current.PixelsPerUnit);
        var shape = new RasterShape(side, side);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Current.Width, Screen.Current.Height));

        // Checked before and after the draw, to show that drawing the screen is what makes a
        // hidden picture ask for its raster. The box becomes active only afterwards.
        Assert.False(sprite.Has(shape));
        Screen.Current.Draw(kept.Canvas);
        Assert.True(sprite.Has(shape));

        box.Active = true;
        Step();
        using var shown = SKBitmap.Decode(Screen.Current.Snapshot());
        Assert.Equal(SKColors.Red, shown.GetPixel(Screen.Current.Width / 2, Screen.Current.Height / 2));
    }

    /// <summary>With margins to come, as a banner's room that the next screen keeps from its first frame.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(168)]
    public void A_picture_prepared_in_the_place_of_another_is_made_at_that_ones_size_and_drawn_from_it(int margin)
    {
        Screen.Current.Background = Color.Black;
        var (shown, next) = (Sprite.Decode("shown", Encoding.UTF8.GetBytes(WhiteSquare)),
            Sprite.Decode("next", Encoding.UTF8.GetBytes(WhiteSquare)));
        var backdrop = Box(400, 300).Add(new Image { Sprite = shown, Mode = ImageMode.Cover });
        Step();
        var margins = new Insets(0, 0, 0, margin);
        // The scale that the screen will have once the margins apply. With a margin of 0 it is the
        // present scale; with 168 the raster must be made for a scale that is not yet in force.
        var ppu = Screen.Current.PixelsPerUnitWith(margins);
        // Both sides are rounded to whole pixels, and Crops is set because the backdrop's mode is
        // Cover. The shape holds no colour, so the red picture shown later can use the same
        // raster.
        var shape = new RasterShape((int)MathF.Round(400 * ppu), (int)MathF.Round(300 * ppu), Crops: true);

        Assert.False(next.Has(shape));
        backdrop.PrepareInPlace(next, margins);
        Assert.True(next.Has(shape));

        // The old backdrop goes first, so that a red pixel at the end can only come from the next
        // picture.
        backdrop.Owner.Destroy();
        Screen.Current.Margins = margins;
        // Compared exactly: if the predicted scale were off, the rounded sides could differ and
        // the prepared raster would not fit.
        Assert.Equal(ppu, Screen.Current.PixelsPerUnit);
        Box(400, 300).Add(new Image { Sprite = next, Mode = ImageMode.Cover, Color = Color.Red });
        Step();
        using var picture = SKBitmap.Decode(Screen.Current.Snapshot());
        Assert.Equal(SKColors.Red, picture.GetPixel(Screen.Current.Width / 2, Screen.Current.Height / 2));
    }

    /// <summary>
    /// As the board's backdrop is on the tap that opens it: begun at once, its making took the cores from the bands in
    /// which that frame was drawn.
    /// </summary>
    [Fact]
    public void A_picture_prepared_during_a_frame_is_begun_as_the_next_frame_begins_and_drawn_from_it()
    {
        Screen.Current.Background = Color.Black;
        var (shown, next) = (Sprite.Decode("shown", Encoding.UTF8.GetBytes(WhiteSquare)),
            Sprite.Decode("next", Encoding.UTF8.GetBytes(WhiteSquare)));
        var backdrop = Box(400, 300).Add(new Image { Sprite = shown, Mode = ImageMode.Cover });
        Step();
        var ppu = Screen.Current.PixelsPerUnit;
        var shape = new RasterShape((int)MathF.Round(400 * ppu), (int)MathF.Round(300 * ppu), Crops: true);
        backdrop.StartRoutine(PrepareInTheNextFrame());

        // The routine resumes within this frame and asks for the raster: it is now registered, so
        // Has is true, but its making has not begun.
        Step();
        Assert.True(next.Has(shape));
        Assert.False(next.IsMaking(shape));

        // The start of this frame is what sets the making off, with no further call from the test.
        Step();
        Assert.True(next.IsMaking(shape));

        backdrop.Owner.Destroy();
        Box(400, 300).Add(new Image { Sprite = next, Mode = ImageMode.Cover, Color = Color.Red });
        Step();
        using var picture = SKBitmap.Decode(Screen.Current.Snapshot());
        Assert.Equal(SKColors.Red, picture.GetPixel(Screen.Current.Width / 2, Screen.Current.Height / 2));

        IEnumerable<Task?> PrepareInTheNextFrame()
        {
            // Puts the request off to the next Step, so that it is made in the middle of a frame
            // rather than by StartRoutine.
            yield return null;
            backdrop.PrepareInPlace(next);
        }
    }

    /// <summary>As the window does: a frame that holds its picture prepares, and the next draws.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_scenes_pictures_are_made_on_other_threads_while_its_picture_is_held(bool prepares)
    {
        Screen.Current.Background = Color.Black;
        // Holds one thread id for each painting of the card, so its count also tells how often the
        // card was painted. The paintings may run at the same time on several threads, hence a
        // concurrent collection.
        var painters = new ConcurrentBag<int>();
        var card = new Sprite("card", new Vector2(10, 14), canvas =>
        {
            painters.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.White);
        });
        Loop.Start(new ScenesGame(("Menu", () => { }), ("Table", () =>
        {
            // Sizes of 300 by 420, 320 by 448 and 340 by 476 all keep the sprite's proportions of
            // 10 to 14, so each raster fills its box. They differ, so three rasters are needed
            // instead of a shared one. The first card lies over the middle of the screen, where
            // the last check looks.
            for (var i = 0; i < 3; i++)
            {
                new SceneObject("Card") { Size = new(300 + 20 * i, 420 + 28 * i), Position = new(200 * i, 0) }
                    .Add(new Image { Sprite = card, Color = Color.Red });
            }
        })));
        Step();
        Stage.Load("Table");
        var ppu = Screen.Current.PixelsPerUnit;
        var shapes = Enumerable.Range(0, 3)
            .Select(i => new RasterShape((int)MathF.Round((300 + 20 * i) * ppu), (int)MathF.Round((420 + 28 * i) * ppu)));
        var begunWhileHeld = false;
        for (Step(); Screen.Current.HoldsPicture; Step())
        {
            if (prepares)
                Screen.Current.PrepareHeld();
            // Overwritten on each pass, so what counts is the state in the last frame that was
            // held.
            begunWhileHeld = shapes.All(card.IsMaking);
        }

        using var shown = SKSurface.Create(new SKImageInfo(Screen.Current.Width, Screen.Current.Height));
        Screen.Current.Draw(shown.Canvas);

        // One painting for each size: the draw must use the rasters prepared while the picture was
        // held and not paint them again. Unprepared, all three are painted by the draw itself, on
        // the test's own thread.
        Assert.Equal(3, painters.Count);
        Assert.Equal(prepares, begunWhileHeld);
        if (prepares)
            Assert.DoesNotContain(Environment.CurrentManagedThreadId, painters);
        else
            Assert.All(painters, painter => Assert.Equal(Environment.CurrentManagedThreadId, painter));
        using var picture = SKBitmap.Decode(Screen.Current.Snapshot());
        Assert.Equal(SKColors.Red, picture.GetPixel(Screen.Current.Width / 2, Screen.Current.Height / 2));
    }

    [Fact]
    public void Small_changes_far_apart_are_joined_with_those_nearby_and_not_into_the_whole_surface()
    {
        var surface = new SKRectI(0, 0, 1000, 1000);
        // Only (0, 0) and (100, 0) are close together; the others lie at least 350 pixels from
        // their nearest neighbour.
        var corners = new[] { (0, 0), (900, 0), (0, 900), (900, 900), (450, 450), (450, 0), (0, 450), (100, 0) };
        var changes = corners.Select(corner => SKRectI.Create(corner.Item1, corner.Item2, 50, 50)).ToList();
        var objects = changes.Select(_ => Box(10, 10)).ToList();
        var damage = new Damage();
        // An empty round is kept first, so that each object noted in the second round is new and
        // its whole area counts as changed.
        damage.Begin();
        damage.Keep();
        damage.Begin();
        foreach (var (item, area) in objects.Zip(changes))
            damage.Note(item, new Damage.Drawn(1, area));

        var painted = damage.Changes(surface, hasKeptPicture: true);

        Assert.NotNull(painted);
        // Eight changes must come down to six areas at most. Joining the two near ones gives 150
        // by 50, which still leaves seven, so a distant one has to be joined too. Taking in (450,
        // 0) gives 500 by 50, or 25,000 pixels, and the five left alone add 12,500: 37,500 in six
        // areas.
        Assert.InRange(painted.Count, 1, 6);
        Assert.All(changes, change => Assert.Contains(painted, area => area.Contains(change)));
        // An area intersects itself, so a single match means that it overlaps no other and nothing
        // is painted twice.
        Assert.All(painted, area => Assert.Single(painted, other => other.IntersectsWith(area)));
        // At least the eight squares of 2,500 pixels each, and at most a twentieth of the
        // surface's 1,000,000.
        Assert.InRange(painted.Sum(area => (long)area.Width * area.Height), 8 * 2500, 50_000);
    }

    /// <summary>
    /// An empty file, markup that is no SVG, and an SVG cut off inside a tag. The error must come
    /// from Load and not wait until the sprite is drawn.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html/>")]
    [InlineData("""<svg viewBox="0 0 10 10"><path""")]
    public void A_damaged_picture_fails_when_it_is_loaded(string file)
    {
        WriteContent("broken.svg", file);

        Assert.Throws<AssetException>(() => Sprite.Load("broken"));
    }

    [Fact]
    public void Painting_only_what_changed_leaves_the_same_pixels_as_painting_everything()
    {
        Locales.Selected = Locale.Persian;
        Screen.Current.Background = Color.Black;
        var sprite = Sprite.Decode("square", Encoding.UTF8.GetBytes(WhiteSquare));
        // The shadow and its blur reach beyond the panel's 300 by 200 box, so repainting that box
        // alone would leave traces when the panel moves.
        var shadowed = new PanelStyle(Color.Hex("#3A7BD5"), 24)
        {
            Shadow = Color.Black.WithAlpha(0.8f), ShadowBlur = 30, ShadowOffset = 20, Border = Color.White, BorderWidth = 4,
        };
        var panel = Box(300, 200);
        panel.Add(new Panel { Style = shadowed });
        var picture = Box(260, 260);
        // Overlaps the panel, so that changing the order of the two changes pixels.
        picture.Position = new Vector2(-120, 80);
        picture.Add(new Image { Sprite = sprite, Color = Color.Hex("#E94B3C") });
        var words = Box(500, 120);
        words.Position = new Vector2(0, -260);
        var label = words.Add(new Label { Text = "حکم و برگ", Material = new TextMaterial
        {
            Outline = Color.Hex("#1B1B1B"), OutlineWidth = 0.12f, Shadow = Color.Black, ShadowOffset = 0.1f,
        } });

        using var kept = SKSurface.Create(new SKImageInfo(Screen.Current.Width, Screen.Current.Height));
        // Fills the surface for the first time. It is never cleared afterwards, so anything that a
        // later partial draw misses stays visible and fails the comparison.
        Screen.Current.Draw(kept.Canvas, onlyChanges: true);
        // Each change comes on top of those before it, so the order matters: the words are
        // destroyed last because an earlier change still sets their text.
        Action[] changes =
        [
            () => panel.Position = new Vector2(60, 40),
            () => label.Text = "Hokm",
            () => picture.SiblingIndex = 0,
            () => panel.Opacity = 0.5f,
            () => picture.Rotation = 30,
            () => words.Destroy(),
        ];
        foreach (var change in changes)
        {
            change();
            Step();
            Screen.Current.Draw(kept.Canvas, onlyChanges: true);

            // The snapshot is the reference: the same scene painted afresh as a whole.
            using var whole = SKBitmap.Decode(Screen.Current.Snapshot());
            using var shown = SKBitmap.FromImage(kept.Snapshot());
            // Blending along a clipped edge may round one step the other way.
            var worst = whole.Bytes.Zip(shown.Bytes, static (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst <= 2, $"Change {Array.IndexOf(changes, change)} left pixels {worst} steps off.");
        }
    }
}
