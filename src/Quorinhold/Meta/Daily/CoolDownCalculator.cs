using Quorinhold.Services.Sharing;

namespace Quorinhold.Meta.Daily;

/// <summary>
/// Keeps the reminders of the daily rewards pending for just as long as the game is in the background.
/// </summary>
sealed class CoolDownCalculator : Component
{
    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            ShareController.CancelAll();
            return;
        }

        MyClock.Instance?.SetRewardTimeNotification();
        MyClock.Instance?.SetReward18TimeNotification();
    }
}
