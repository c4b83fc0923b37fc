using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Daily;

/// <summary>The line of the help panel that turns into the player's id when it is held.</summary>
static class SupportLine
{
    public static void Build(INode parent)
    {
        var line = parent.Box("SupportLine").Sized(0, 72).With(new HitArea());
        var text = line.Text("Daily/support", TextStyle.Small).OneLine().Stretched()
            .Tagged(PlayFabUpdate.IdText.Category, PlayFabUpdate.IdText.Name);
        text.LocalDigits = false;
        var update = line.Add<PlayFabUpdate>();
        line.Add<TapGesture>().LongPressed += _ => update.Gesture_LongPressed();
    }
}
