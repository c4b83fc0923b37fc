/*
 * Gives feedback for shop actions: a pick plays one sound with a light haptic tap, a purchase
 * plays two sounds.
 */
using Quorinhold.App.Audio;

namespace Quorinhold.Meta.Shop;

static class ShopSounds
{
    public static void Picked()
    {
        AudioService.Play(sounds => sounds.checkbox);
        HapticMotor.Current.Play(HapticPreset.LightImpact);
    }

    public static void Bought()
    {
        AudioService.Play(sounds => sounds.Buy);
        AudioService.Play(sounds => sounds.BigReward);
    }
}
