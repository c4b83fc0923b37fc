namespace Quorinhold.Crossword;

static class TextReader
{
    /// <summary>
    /// Shows a Persian text. It stays in logical order: the label takes its direction from its letters.
    /// </summary>
    public static void ConvertToPersian(Label field, string text) => field.Text = text.Trim();
}
