using System.Numerics;

namespace Quorinhold.Scenes.Kit;

/// <summary>The game's tooltips: a dark bubble with a column of texts, to which rows may be added.</summary>
static class Tooltips
{
    const float MaxWidth = 760;
    const float WarningSeconds = 3;

    /// <summary>Adds a trigger that knows every style of <see cref="Template"/>.</summary>
    public static TooltipTrigger Tooltip(this INode anchor, string style = "TextTopCenter") =>
        anchor.Node.Add(new TooltipTrigger { Templates = Template, TooltipName = style });

    /// <summary>
    /// Reads a style's name: "Top" and "Bot" put the bubble above or below the trigger, where "GrowLeft" and
    /// "GrowRight" say which way it extends; otherwise "Left" and "Right" put it beside. A "Warning" goes by itself.
    /// </summary>
    public static TooltipTemplate Template(string style)
    {
        var y = style.Contains("Top") ? 1 : style.Contains("Bot") ? 0 : 0.5f;
        var x = style.EndsWith("Left") ? 1 : style.EndsWith("Right") ? 0 : 0.5f;
        return new TooltipTemplate(Build, new Vector2(x, y))
        {
            Seconds = style.Contains("Warning") ? WarningSeconds : null,
        };

        void Build(SceneObject bubble, IReadOnlyList<string> texts)
        {
            bubble.AsColumn(12).Fitted().Padded(36, 22).On(Surface.Bubble).OnLayer(Layers.Tooltip);
            (bubble.MaxWidth, bubble.Flow) = (MaxWidth, Flow.Locale);
            foreach (var text in style.StartsWith("Reward") ? [] : texts)
                bubble.Value(text, TextStyle.Body with { Size = 40 });
        }
    }
}
