/*
 * Checks text from its characters up to the controls that show it: direction and digits through
 * Script, shaping and line breaking through TextLayout, then Label and TextField on a canvas. The
 * layout tests build a TextSpec and read carets, runs or sizes from the result, while the label
 * tests put a Label in a Box and read what it fitted or shows. Several tests switch
 * Locales.Selected, which is static, and expect labels that already exist to follow. DrawnX turns
 * a label's layout into positions by character, so that order on screen can be compared with order
 * in the text.
 */
namespace Velmor.Engine.Tests.Ui;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Letters decide, not digits or signs: "+5" runs left to right even in Persian. A line that
    /// opens with a Latin name still runs right to left in Persian, while one that opens with a
    /// Latin word in English does not.
    /// </summary>
    [Theory]
    [InlineData("Ali برنده شد", true, true)]
    [InlineData("Winner: علی", false, false)]
    [InlineData("علی", false, true)]
    [InlineData("+5", true, false)]
    [InlineData("۳ / ۷", true, false)]
    public void A_paragraph_takes_its_direction_from_its_letters(string text, bool inPersian, bool isRightToLeft) =>
        Assert.Equal(isRightToLeft, Script.IsRightToLeft(text, inPersian));

    /// <summary>
    /// The comma and the percent sign change along with their number, but "Player_88" and "1.5K"
    /// hold Latin letters and stay. A lone x before a number becomes a multiplication sign, though
    /// not before "2x", which is a Latin word itself.
    /// </summary>
    [Theory]
    [InlineData("2,500 سکه 5% Player_88 1.5K", "۲٬۵۰۰ سکه ۵٪ Player_88 1.5K")]
    [InlineData("x  100", "×  ۱۰۰")]
    [InlineData("X5 x 2x x", "X5 x 2x x")]
    public void Digits_and_their_signs_are_Persian_but_in_Latin_words(string text, string shown) =>
        Assert.Equal(shown, Script.WithPersianDigits(text));

    [Fact]
    public void Latin_words_run_left_to_right_inside_a_Persian_line()
    {
        var layout = new TextLayout(new TextSpec("بازی Hokm خوب", Font.Load(Font.DefaultAddress), 40, 0, true, 1));

        // Indices in the order that the eye meets them from the left: 12 and 11 in the last
        // Persian word, 6 to 8 rising inside "Hokm", then 2 and 1 in the first word. The carets
        // are therefore already sorted by X.
        float[] leftToRight = [.. new[] { 12, 11, 6, 7, 8, 2, 1 }.Select(layout.CaretX)];

        Assert.Equal(leftToRight.Order(), leftToRight);
    }

    [Theory]
    [InlineData("\u202A{0}\u202C دیگر")]
    [InlineData("{0} دیگر")]
    public void The_parts_of_a_countdown_follow_a_right_to_left_line_each_mark_after_its_number(string format)
    {
        Locales.Selected = Locale.Persian;
        var time = TextOrder.Joined(':', "14", "59'", "8''");
        var text = string.Format(format, time);
        var label = Box(900, 100).Add(new Label { Text = text, LocalDigits = true });

        var drawn = DrawnX(label);
        // The first 1, 5 and 8 open the three numbers, so the index after each opening digit of a
        // pair is its second digit.
        var (hours, minutes, seconds) = (text.IndexOf('1'), text.IndexOf('5'), text.IndexOf('8'));
        Assert.True(drawn[hours] > drawn[minutes] && drawn[minutes] > drawn[seconds], "The hours come first.");
        Assert.True(drawn[text.IndexOf('\'')] < drawn[minutes + 1], "The minutes' mark follows them.");
        Assert.True(drawn[text.LastIndexOf('\'')] < drawn[seconds], "The seconds' mark follows them.");
        Assert.True(drawn[hours] < drawn[hours + 1], "A number runs left to right.");

        // In English the parts are joined by the separator alone.
        Locales.Selected = Locale.English;
        Assert.Equal("14:59':8''", TextOrder.Joined(':', "14", "59'", "8''"));
    }

    /// <summary>Where each character of a label's text is drawn, by its index in the text.</summary>
    static Dictionary<int, float> DrawnX(Label label)
    {
        var layout = label.Place(label.Owner.LocalBounds, Locales.IsRightToLeft).Layout;
        // Positions can only be compared within one line.
        Assert.Equal(1, layout.LineCount);
        // Several glyphs may share a cluster, and the leftmost one then stands for it. A character
        // that was merged into another's cluster has no key of its own.
        return layout.Runs
            .SelectMany(run => run.Clusters.ToArray().Zip(run.GlyphPositions.ToArray(), (at, glyph) => (at, glyph.X)))
            .GroupBy(glyph => glyph.at)
            .ToDictionary(glyph => glyph.Key, glyph => glyph.Min(g => g.X));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("دانلود کن", true)]
    [InlineData("two\r\nlines ", false)]
    public void A_pictograph_is_drawn_from_the_shipped_symbols(string before, bool isRightToLeft)
    {
        var spec = new TextSpec($"{before}👇 ", Font.Load(Font.DefaultAddress), 40, 0, isRightToLeft, 0);

        var symbol = Assert.Single(new TextLayout(spec).Runs, run => run.Typeface.FamilyName == "Quorinhold Symbols");

        // Glyph 0 is the one a font draws for a missing character, so 1 shows that the symbol was
        // found.
        Assert.Equal(1, Assert.Single(symbol.Glyphs));
    }

    [Fact]
    public void Emoji_that_the_typeface_lacks_are_drawn_whole_from_the_shipped_colour_font()
    {
        var spec = new TextSpec("Ali😀🎉👍🏽 علی", Font.Load(Font.DefaultAddress), 40, 0, false, 0);

        var runs = new TextLayout(spec).Runs;

        var emoji = runs.Where(run => run.Typeface.FamilyName == "Noto Color Emoji");
        // The thumb and its skin tone are two code points but must form one glyph, which makes
        // three glyphs and not four.
        Assert.Equal(3, emoji.Sum(run => run.Glyphs.Length));
        Assert.DoesNotContain(runs, run => run.Glyphs.ToArray().Contains((ushort)0));
    }

    [Fact]
    public void A_centred_text_leaves_no_stray_word_on_its_last_line()
    {
        var text = string.Join(' ', Enumerable.Repeat("word", 10));
        var spec = new TextSpec(text, Font.Load(Font.DefaultAddress), 40, 0, false, 0.5f);
        // Ten units less than the text needs on one line, so only the last word wraps.
        var stray = new TextLayout(spec, new TextLayout(spec).Size.X - 10);

        var evened = stray.Evened();

        Assert.Equal(2, evened.LineCount);
        // Five words a line take about half the full width, so the evened text is clearly narrower
        // than nine words and one.
        Assert.True(evened.Size.X < stray.Size.X * 0.8f);
    }

    [Fact]
    public void A_text_shrinks_before_it_breaks_a_word_no_further_than_legible_and_is_cut_when_that_is_not_enough()
    {
        var label = Box(200, 200).Add(new Label { Text = "Leaderboard", FontSize = 50 });
        Assert.InRange(label.FittedFontSize, Label.LegibleSize, 40);

        label.Text = string.Join(' ', Enumerable.Repeat("word", 200));
        Assert.Equal(Label.LegibleSize, label.FittedFontSize);
        // The text cannot fit even at the least size, so it is cut; the ink must nearly fill the
        // 200 of the box without leaving it.
        Assert.InRange(label.Place(label.Owner.LocalBounds, false).Layout.InkHeight, 150, 200);

        // The least size also holds for a label that asks for less and has room to spare.
        label.FontSize = 20;
        label.Text = "word";
        Assert.Equal(Label.LegibleSize, label.FittedFontSize);
    }

    [Fact]
    public void Where_margins_shrink_the_canvas_the_least_size_keeps_its_pixels()
    {
        var screen = Screen.Current;
        screen.Resize(405, 720);
        var label = Box(200, 200).Add(new Label { Text = string.Join(' ', Enumerable.Repeat("word", 200)) });
        var least = label.FittedFontSize * screen.PixelsPerUnit;

        screen.Margins = new Insets(0, 0, 0, 168);

        // Shows that the margins matter here: LegibleSize alone would now come out over half a
        // pixel smaller than before.
        Assert.True(screen.PixelsPerUnit * Label.LegibleSize < least - 0.5f);
        Assert.Equal(least, label.FittedFontSize * screen.PixelsPerUnit, 0.01f);
    }

    [Fact]
    public void A_localised_label_follows_the_language_until_code_sets_its_text()
    {
        WriteContent("strings/T.json", """{"won": {"en": "You won {0} coins today", "fa": "{0} سکه"}}""");
        var label = Box(0, 0).Add<Label>();
        // The box takes its size from the text, so its width shows whether the layout followed the
        // language too.
        label.Owner.Fit = Fit.Both;
        label.Localize("T/won", 5);
        var english = label.Owner.Size.X;

        Locales.Selected = Locale.Persian;
        Assert.Equal("5 سکه", label.Text);
        Assert.True(label.Owner.Size.X < english / 2);

        // Text set by code ends the link to the key, so the next change of language leaves it
        // alone.
        label.Text = "Sara";
        Locales.Selected = Locale.English;
        Assert.Equal("Sara", label.Text);
    }

    [Fact]
    public void A_label_given_the_text_that_it_shows_again_looks_the_same()
    {
        WriteContent("strings/T.json", """{"waiting": {"en": "Waiting", "fa": "منتظر"}, "won": {"en": "Won", "fa": "برد"}}""");
        var label = Box(300, 100).Add<Label>();
        label.Localize("T/waiting");
        var look = label.Fingerprint();

        label.Localize("T/waiting");
        Assert.Equal(look, label.Fingerprint());

        label.Localize("T/won");
        Assert.NotEqual(look, label.Fingerprint());
        look = label.Fingerprint();
        // The key stays the same, but the text shown for it changes, and so must the fingerprint.
        Locales.Selected = Locale.Persian;
        Assert.NotEqual(look, label.Fingerprint());
        Locales.Selected = Locale.English;
    }

    [Fact]
    public void A_field_edits_whole_characters_and_limits_what_is_pasted()
    {
        var box = Box(60, 100);
        var field = box.Add(new TextField { Label = box.Add(new Label { Wraps = false }), MaxLength = 8 });
        var input = Input.Current;
        // The field has not been tapped yet, so this must not reach it.
        input.Type("unheard");
        Tap(Middle);

        input.Type("سلم😀");
        // Takes away the whole emoji, although it is two chars long.
        input.Press(Key.Backspace);
        // In a right to left text this steps back over the last letter, so the next one is typed
        // before it.
        input.Press(Key.Right);
        input.Type("ا");
        input.Press(Key.End);
        // The line break is dropped. Four letters and "abc" make 7 of 8 chars, the emoji needs
        // two, and the paste ends there, so "d" is left out although it would fit.
        input.Clipboard.Text = "a\nbc😀d";
        input.Press(Key.Paste);
        Step();

        Assert.Equal("سلامabc", field.Text);
        Assert.NotEmpty(Screen.Current.Snapshot());

        field.Text = "";
        // The family is one character of 8 chars, which with "Ali" makes 11, so it is refused
        // whole and not cut into its members.
        input.Type("Ali👨‍👩‍👧");
        Step();
        Assert.Equal("Ali", field.Text);
    }
}
