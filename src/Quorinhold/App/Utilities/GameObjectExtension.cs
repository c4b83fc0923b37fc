using System.Numerics;

namespace Quorinhold.App.Utilities;

static class GameObjectExtension
{
    /// <summary>
    /// Whether the object's local position lies in the box around the camera that is its size wide and that times
    /// <paramref name="ratio"/> high. It logs the figures.
    /// </summary>
    public static bool IsVisibleByCamera(this SceneObject target, (Vector2 Position, float Size) camera, float ratio)
    {
        var reach = new Vector2(camera.Size, camera.Size * ratio) / 2;
        var (min, max) = (camera.Position - reach, camera.Position + reach);
        Log.Info($"{target.Position}");
        Log.Info($"{camera.Position}");
        Log.Info($"min x is:{min.X}");
        Log.Info($"max x is:{max.X}");
        Log.Info($"min y is:{min.Y}");
        Log.Info($"max y is:{max.Y}");
        return TestRange(target.Position.X, min.X, max.X) && TestRange(target.Position.Y, min.Y, max.Y);
    }

    public static bool TestRange(float numberToCheck, float bottom, float top) =>
        numberToCheck >= bottom && numberToCheck <= top;
}
