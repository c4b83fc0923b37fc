using System.Text;
using SkiaSharp;

namespace Velmor.Engine.Tests.Ui;

public sealed class DrawingTests : UiTest
{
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

        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black],
            new[] { 499, 500, 599, 600 }.Select(x => picture.GetPixel(x, 480)));
        Assert.Equal(Middle, Screen.Current.ToCanvas(new(500, 480)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html/>")]
    [InlineData("""<svg viewBox="0 0 10 10"><path""")]
    public void A_damaged_picture_fails_when_it_is_loaded(string file)
    {
        WriteContent("broken.svg", file);

        Assert.Throws<AssetException>(() => Sprite.Load("broken"));
    }
}
