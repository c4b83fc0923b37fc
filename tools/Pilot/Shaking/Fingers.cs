using System.Numerics;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>Touches and keys. None of them waits for the screen to come to rest.</summary>
sealed class Fingers(HeadlessGame game, Dice dice, Diary diary)
{
    static readonly string[] Texts =
    [
        "WELCOME", "Sara", "کوروش بزرگ", "۱۲۳۴۵۶", " ", "a", "<b>\"'\\%_;--", "😀🂡", "علی Ali 7", "\u200c\u202e",
        new('W', 300),
    ];

    readonly Dictionary<string, int> touches = [];

    public void TapAControl() => Tap(AnyControl());

    public void TapAnywhere() => Tap(Anywhere());

    /// <summary>Taps the target if a touch reaches it at this moment, and tells whether one did.</summary>
    public bool TryTap(Target target)
    {
        if (target.Reach() is not { } point)
            return false;

        Tap(new Spot($"{target}", point));
        return true;
    }

    /// <summary>Taps faster than a screen can change: on what was there at first, on what comes, and the back key.</summary>
    public void Burst()
    {
        Spot[] first = [AnyControl(), AnyControl()];
        for (var left = dice.Between(2, 6); left > 0; left--)
        {
            if (dice.Chance(0.15))
                Back();
            else
                Tap(dice.Chance(0.6) ? dice.Pick(first) : AnyControl());
        }
    }

    public void DoubleTap() => DoubleTap(AnyControl());

    public void DoubleTap(Spot spot)
    {
        Tap(spot);
        Tap(spot);
    }

    public void LongPress()
    {
        var spot = AnyControl();
        diary.Note($"long-press {spot}");
        game.Press(spot.Point, dice.Spread(0.3, 3));
    }

    public void Drag()
    {
        var (from, to) = (AnyControl(), dice.Chance(0.5) ? AnyControl() : Anywhere());
        diary.Note($"drag {from} to {to}");
        game.Drag(from.Point, to.Point, dice.Spread(0.03, 2));
    }

    public void Wheel()
    {
        var (spot, notches) = (AnyControl(), dice.Between(-12, 6));
        diary.Note($"wheel {spot} {notches}");
        game.Wheel(spot.Point, notches);
    }

    public void Back()
    {
        diary.Note("back");
        game.Back();
    }

    /// <summary>Does nothing unless a text field has the keyboard.</summary>
    public void Type()
    {
        for (var left = dice.Between(1, 4); left > 0 && Input.Current.Focus is not null; left--)
        {
            var (key, text) = (dice.Pick(Enum.GetValues<Key>()), dice.Pick(Texts));
            var isKey = dice.Chance(0.5);
            diary.Note(isKey ? $"key {key}" : $"type {text[..Math.Min(text.Length, 20)]}");
            if (isKey)
                game.Press(key);
            else
                game.Type(text);
        }
    }

    void Tap(Spot spot)
    {
        diary.Note($"tap {spot}");
        game.Press(spot.Point);
        if (dice.Chance(0.7))
            Type();
    }

    Spot Anywhere() => new("anywhere", dice.Point());

    /// <summary>Prefers the controls that have been touched least, so that rare ones get their turn.</summary>
    Spot AnyControl()
    {
        var controls = Inspector.Current.Controls();
        if (controls.Count == 0)
            return Anywhere();

        var chosen = dice.Weighted(
            [.. controls.Select(control => (1 / Math.Sqrt(1 + touches.GetValueOrDefault(control.Name)), control))]);
        touches[chosen.Name] = touches.GetValueOrDefault(chosen.Name) + 1;
        return new Spot(chosen.Name, chosen.Point);
    }
}

/// <summary>A point of the canvas, and what was there when it was chosen.</summary>
readonly record struct Spot(string Name, Vector2 Point)
{
    public override string ToString() => $"{Name} ({Point.X:0} {Point.Y:0})";
}
