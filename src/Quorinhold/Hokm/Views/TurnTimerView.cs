/*
 * Drives one seat's turn mark, clock ring and avatar swell from Game events. CreateAnyView adds
 * the listeners that hear every seat's turns, so their handlers compare the entity with the linked
 * Player; InitListener adds the timer listeners on that one player. Offline the swell starts with
 * the turn event, online with the early ticks of the timer.
 */
using System.Numerics;
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Hokm.Views;

/// <summary>Shows that it is a seat's turn and, online, how much of it is left.</summary>
sealed class TurnTimerView : HokmAnyView,
    ITimerListener, IAnyTurnListener, ITimerRemovedListener, IAnyTurnRemovedListener, IAnyStartListener
{
    /// <summary>
    /// Added to both axes of the resting scale, so a scale of 1 swells to 1.2 and then returns.
    /// </summary>
    const float PulseGrowth = 0.2f;
    const float PulseSeconds = 0.5f;

    /// <summary>The share of the turn below which the ring warns.</summary>
    const float UrgentShare = 0.4f;

    public required Slider Slider { get; init; }

    public required SceneObject fillArea { get; init; }

    public required Image fillImage { get; init; }

    public required Sprite TurnSliderYellow { get; init; }

    public required Color CalmColor { get; init; }

    public required Color UrgentColor { get; init; }

    /// <summary>The avatar group, which swells as the turn begins.</summary>
    public required SceneObject profile { get; init; }

    /// <summary>Active throughout the seat's turn, with or without a clock.</summary>
    public required SceneObject TurnMark { get; init; }

    /// <summary>Whether the avatar has swelled in this turn.</summary>
    public bool scaled { get; private set; }

    public bool linked { get; private set; }

    /// <summary>
    /// The resting scale, read once in OnStart; each pulse starts from it and ends at it.
    /// </summary>
    public Vector2 profileScale { get; private set; } = Vector2.One;

    GameEntity? Player => Owner.GetLinkedEntity<GameEntity>();

    public override void CreateAnyView()
    {
        linked = false;
        fillArea.Active = TurnMark.Active = false;
        var holder = Game.GetUniqueAnyEntity();
        holder.AddAnyStartListener(this);
        holder.AddAnyTurnListener(this);
        holder.AddAnyTurnRemovedListener(this);
    }

    /// <summary>Follows this player until <see cref="unLink"/>; further calls meanwhile do nothing.</summary>
    public void InitListener(GameEntity player)
    {
        if (linked)
            return;
        linked = true;
        Owner.Link(player);
        player.AddTimerListener(this);
        player.AddTimerRemovedListener(this);
    }

    /// <summary>
    /// Clears the flag so that the next InitListener can attach a player again.
    /// </summary>
    public void unLink()
    {
        linked = false;
        Owner.Unlink();
    }

    public void OnTimer(GameEntity entity, float value)
    {
        Slider.MaxValue = HokmGameConfigService.instance.config.MaxPlayersTimeForPlay;
        // The timer's value is the time spent. With a maximum of 10 and a value of 7 the slider
        // stands at 3, a share of 0.3, which is below UrgentShare and takes the urgent colour.
        Slider.Value = Slider.MaxValue - value;
        fillArea.Active = true;
        var left = Slider.Value / Slider.MaxValue;
        fillImage.Color = left < UrgentShare ? UrgentColor : CalmColor;
        // With a maximum of 10 this window covers values from about 0.1 to 1. Several ticks can
        // fall within it, and scaled lets only the first of them start the swell.
        if (Core.isOnlineGame && !scaled && left is > 0.9f and <= 0.99f)
            Pulse(entity);
    }

    public void OnAnyTurn(GameEntity entity)
    {
        // Reset on every seat's turn, so the next turn of this player can swell again.
        scaled = false;
        TurnMark.Active = entity == Player;
        if (Core.isOfflineGame)
            Pulse(entity);
    }

    public void OnTimerRemoved(GameEntity entity) => fillArea.Active = false;

    public void OnAnyTurnRemoved(GameEntity entity)
    {
        if (entity == Player)
            fillArea.Active = TurnMark.Active = false;
    }

    public void OnAnyStart(GameEntity entity)
    {
        fillImage.Sprite = TurnSliderYellow;
        Slider.Value = Slider.MaxValue;
    }

    protected override void OnStart() => profileScale = profile.Scale;

    void Pulse(GameEntity player)
    {
        // Offline, the turn event reaches the views of the other seats too; they stop here with
        // their ring hidden.
        if (player != Player)
        {
            fillArea.Active = false;
            return;
        }

        if (player.isSelf)
            HapticMotor.Current.Play(HapticPreset.LightImpact);
        scaled = true;
        // A pulse still running would pull against the new one, so it is ended and the scale put
        // back to rest first.
        profile.KillTweens();
        profile.Scale = profileScale;
        profile.ScaleTo(profileScale + new Vector2(PulseGrowth), PulseSeconds)
            .OnComplete(() => profile.ScaleTo(profileScale, PulseSeconds));
    }
}
