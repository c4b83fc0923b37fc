using SkiaSharp;

namespace Velmor.Engine.Tests.Ui;

// Without a run: the launch readies the shaping before there is one.
public sealed class TextWarmUpTests
{
    /// <summary>A system without fonts gives the launch's sample a face without glyphs.</summary>
    [Fact]
    public async Task The_launchs_sample_fails_nothing_in_a_face_without_glyphs()
    {
        await TextLayout.WarmUp(SKTypeface.Empty).WaitAsync(TimeSpan.FromSeconds(10));
        await TextLayout.WarmUp(SKTypeface.Default).WaitAsync(TimeSpan.FromSeconds(10));
    }
}
