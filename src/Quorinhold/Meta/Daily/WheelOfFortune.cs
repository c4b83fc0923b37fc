using Quorinhold.App;

namespace Quorinhold.Meta.Daily;

/// <summary>
/// The daily wheel, on the disc that turns. It draws its sector first and then acts the spin out; it pays nothing
/// itself. Item i is under the pointer when the disc's rotation is i times <see cref="SectorDegrees"/>.
/// </summary>
sealed class WheelOfFortune : Component
{
    public const float SectorDegrees = 22.5f;
    const float CreepSpeed = 50;
    const float StopWithinDegrees = 3;

    /// <summary>Raised once at the end of a spin.</summary>
    public event Action<FortuneItem>? reward;

    public required View parentUiElement { get; init; }

    public required Button btn { get; init; }

    public required IReadOnlyList<FortuneItem> items { get; init; }

    /// <summary>The degrees a second of the fast phase.</summary>
    public required float startSpeed { get; init; }

    /// <summary>The seconds over which the last phase sheds what speed is left.</summary>
    public required float timeToSelectSlerp { get; init; }

    /// <summary>The speed that slowing down aims at. The disc itself never goes below a creep.</summary>
    public float minSpeed { get; init; } = 3;

    public float timeSpeed { get; init; } = 3;

    public float timeSlowDown { get; init; } = 3;

    public float timeMinSpeed { get; init; } = 1;

    public float currentSpeed { get; private set; }

    public FortuneItem? stopItem { get; private set; }

    /// <summary>Set from the start of a spin until <see cref="Rearm"/>.</summary>
    public bool inRotate { get; private set; }

    public void Show() => parentUiElement.Show();

    public void Hide() => parentUiElement.Hide();

    /// <summary>Allows one more spin.</summary>
    public void Rearm() => (inRotate, btn.Interactable) = (false, true);

    public void _Rotate()
    {
        if (inRotate)
            return;

        inRotate = true;
        Spin().Forget();
    }

    /// <summary>The item whose stretch of the weights, counted from 1, covers the roll; else the first.</summary>
    public static FortuneItem ItemAt(IReadOnlyList<FortuneItem> items, int roll)
    {
        var from = 1f;
        foreach (var item in items)
        {
            if (from <= roll && roll < from + item.chance)
                return item;
            from += item.chance;
        }

        return items[0];
    }

    async Task Spin()
    {
        btn.Interactable = false;
        currentSpeed = startSpeed;
        var chosen = stopItem = ItemAt(items, Chance.Range(1, (int)(items.Sum(item => item.chance) + 1)));

        await TurnSteadily(timeSpeed);
        await SlowDown();
        currentSpeed = Math.Max(currentSpeed, CreepSpeed);
        await TurnSteadily(timeMinSpeed);
        await EaseOnto(SectorDegrees * items.Index().First(sector => sector.Item.name == chosen.name).Index);
        reward?.Invoke(chosen);
    }

    async Task TurnSteadily(float seconds) =>
        await Owner.RotateBy(seconds * currentSpeed, seconds).SetEase(Ease.Linear);

    async Task SlowDown()
    {
        var first = currentSpeed;
        for (var spent = 0f; spent < timeSlowDown; spent += Clock.Delta)
        {
            TurnAt(float.Lerp(first, minSpeed, spent / timeSlowDown));
            await Wait.NextFrame(Lifetime);
        }
    }

    async Task EaseOnto(float target)
    {
        for (var spent = Clock.Delta; ; spent += Clock.Delta)
        {
            var left = MathF.IEEERemainder(target - Owner.Rotation, 360);
            var braking = Math.Clamp((Math.Abs(left / 360 - 1) + spent / timeToSelectSlerp) / 2, 0, 1);
            TurnAt(currentSpeed * (1 - braking));
            if (Math.Abs(left) < StopWithinDegrees)
            {
                GlobalValue.Trace($"Final snap diff: {Math.Abs(left)}");
                return;
            }

            await Wait.NextFrame(Lifetime);
        }
    }

    void TurnAt(float speed)
    {
        currentSpeed = Math.Max(speed, CreepSpeed);
        Owner.Rotation = (Owner.Rotation + currentSpeed * Clock.Delta) % 360;
    }
}

/// <summary>One sector of the wheel.</summary>
/// <param name="chance">Its weight in the draw, a whole number.</param>
/// <param name="reward">The coins that it is worth.</param>
sealed record FortuneItem(string name, float chance, int reward);
