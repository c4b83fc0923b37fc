namespace Quorinhold.App.Ui.Widgets;

/// <summary>The colours of the text at index <paramref name="count"/>.</summary>
sealed record StTextMesh(
    Color color, Color gradiantLeftTop, Color gradiantLeftBot, Color gradiantRightTop, Color gradiantRightBot,
    int count);

/// <summary>Remembers the colours of some texts, so that what an animation did to them can be undone.</summary>
sealed class AnimatorRepairColorTextMesh : Component
{
    readonly List<StTextMesh> transRecord = [];

    public required Label[] allchild { get; init; }

    public void Repair()
    {
        foreach (var (color, leftTop, leftBottom, rightTop, rightBottom, index) in transRecord)
        {
            allchild[index].Color = color;
            allchild[index].Gradient = new CornerColors(leftTop, rightTop, leftBottom, rightBottom);
        }
    }

    protected override void OnCreate()
    {
        foreach (var (index, text) in allchild.Index())
        {
            var (leftTop, rightTop, leftBottom, rightBottom) = text.Gradient;
            transRecord.Add(new StTextMesh(text.Color, leftTop, leftBottom, rightTop, rightBottom, index));
        }
    }
}
