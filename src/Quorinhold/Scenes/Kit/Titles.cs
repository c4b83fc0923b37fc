namespace Quorinhold.Scenes.Kit;

static class Titles
{
    /// <summary>The one-line title "Table/key" of a page or a popup.</summary>
    public static Label Title(this INode parent, string key, float size = 64) =>
        parent.Text(key, TextStyle.Title with { Size = size }).Named("Title").OneLine();
}
