using Quorinhold.Economy;

namespace Quorinhold.App.DevTools;

/// <summary>
/// Empties the device's preferences in the frame after its switch is set. It belongs in no shipped scene.
/// </summary>
abstract class PreferenceWiper : Component
{
    protected bool IsArmed { get; set; }

    protected override void OnUpdate()
    {
        if (!IsArmed)
            return;

        IsArmed = false;
        Preferences.DeleteAll();

        // Or the emptied store would be taken for an older build's, and migrated.
        LegacyPrefsMigration.MarkDone();
    }
}

sealed class ClearHistory : PreferenceWiper
{
    public bool clearHistory { get => IsArmed; set => IsArmed = value; }
}

sealed class DeletePrefes : PreferenceWiper
{
    public bool delete { get => IsArmed; set => IsArmed = value; }
}
