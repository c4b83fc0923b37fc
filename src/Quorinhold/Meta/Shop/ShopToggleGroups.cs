/*
 * Holds toggle groups that have to be supplied when the component is created, since each property
 * is required and can only be set then.
 */
namespace Quorinhold.Meta.Shop;

/// <summary>The toggle groups of the shop's tabs.</summary>
sealed class ShopToggleGroups : Component
{
    public required ToggleGroup BackCardToggleGroup { get; init; }

    public required ToggleGroup AvatarToggleGroup { get; init; }

    public required ToggleGroup FrameToggleGroup { get; init; }

    public required ToggleGroup BackgroundToggleGroup { get; init; }

    public required ToggleGroup ItemsToggleGroup { get; init; }
}
