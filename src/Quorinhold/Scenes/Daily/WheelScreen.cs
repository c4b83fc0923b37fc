using Quorinhold.App.Registry;
using Quorinhold.Meta.Daily;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Daily;

/// <summary>
/// The daily wheel. It cannot be closed: it goes by itself once it has paid, and the back key spins it, as its one
/// button does.
/// </summary>
static class WheelScreen
{
    const float RimSize = 860;
    const float DiscSize = RimSize * 0.87f;

    public static WheelOfFortune Build(SceneObject canvas)
    {
        var settings = ConfigAssets.Load<WheelSettings>("WheelOfFortune");
        var popup = new Popup("", "Wheel", "Daily/wheelTitle", closable: false, Layers.Reward, 980, canvas);
        popup.Body.Text("Daily/wheelHint");

        var stand = popup.Body.Box("Stand").Sized(RimSize, RimSize + 20).LeftToRight();
        var disc = stand.Picture("art/ui/wheel_disc", DiscSize).Named("Disc").Owner;
        foreach (var (index, item) in settings.items.Index())
            AddPrize(disc, index, item);
        stand.Picture("art/ui/wheel_rim", RimSize);
        stand.Picture("art/ui/wheel_hub", 170);
        var pointer = stand.Picture("art/ui/wheel_pointer", 130).At(Anchor.Top, 0, -20);
        disc.Add(new WheelClicker(pointer.Owner));

        var spin = popup.Body.Button("Spin", "Daily/spin", icon: "wheel");
        var wheel = disc.Add(new WheelOfFortune
        {
            parentUiElement = popup.View,
            btn = spin,
            items = settings.items,
            startSpeed = settings.startSpeed,
            timeToSelectSlerp = settings.timeToSelectSlerp,
        });
        spin.OnClick(wheel._Rotate);
        popup.Back = wheel._Rotate;
        wheel.reward += _ => SoundMixer.Current.Play("reward");
        return wheel;
    }

    /// <summary>
    /// The sectors follow each other against the turning, and alternate between a light and a dark ground.
    /// </summary>
    static void AddPrize(SceneObject disc, int index, FortuneItem item)
    {
        var sector = disc.Box(item.name);
        sector.Rotation = -index * WheelOfFortune.SectorDegrees;
        var ink = int.IsEvenInteger(index) ? Palette.Ink : Palette.Ivory;
        sector.Value($"{item.reward}", TextStyle.Number with { Size = 52, Color = ink, Finish = null })
            .OneLine().At(0, -DiscSize * 0.385f);
        sector.Picture("art/currency/coin", 62).At(0, -DiscSize * 0.29f);
    }

    internal sealed record WheelSettings(float startSpeed, float timeToSelectSlerp, List<FortuneItem> items);

    /// <summary>Ticks and nudges the pointer whenever the edge of a sector passes it.</summary>
    sealed class WheelClicker(SceneObject pointer) : Component
    {
        const float Nudge = -16;
        const float HalfSector = WheelOfFortune.SectorDegrees / 2;

        float sector;

        protected override void OnUpdate()
        {
            var now = MathF.Floor((Owner.Rotation + HalfSector) % 360 / WheelOfFortune.SectorDegrees);
            if (now == sector)
                return;

            sector = now;
            SoundMixer.Current.Play("wheel_tick");
            pointer.KillTweens();
            pointer.Rotation = Nudge;
            pointer.RotateTo(0, 0.15f);
        }
    }
}
