using Quorinhold.App.Utilities;
using Quorinhold.Economy;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Meta.Invites;

/// <summary>Pays and lists the rewards of opened invitation containers. The list lasts for the run.</summary>
sealed class FreindInvites : PersistentSingleton<FreindInvites>
{
    public required View obj { get; init; }

    /// <summary>Holds the rows, newest first.</summary>
    public required SceneObject parent { get; init; }

    public required Template textPrefab { get; init; }

    public int count { get; private set; }

    /// <summary>Pays a container's coins and adds its row, as soon as the daily wheel is out of the way.</summary>
    public void ShowYouAreRedeemed(UnlockContainerItemResult ucir, string? annot) => StartRoutine(Pay(ucir, annot));

    /// <inheritdoc cref="ShowYouAreRedeemed"/>
    public void ShowInvites(UnlockContainerItemResult ucir, string? annot) => ShowYouAreRedeemed(ucir, annot);

    public void Disable() => obj.Hide();

    IEnumerable<Task?> Pay(UnlockContainerItemResult contents, string? annotation)
    {
        while (PlayFabConnection.Required.dailyReward.parentUiElement.IsVisible)
            yield return null;

        var gold = contents.VirtualCurrency.GetValueOrDefault(PlayerServiceSettings.GoldCode);
        ZYVService.CurrencyService.IncreaseCurrencyBalance("coin", gold);
        obj.Show();
        var row = textPrefab.Instantiate(parent);
        row.SiblingIndex = 0;
        row.Require<InviteItemPrefab>().Set(gold, count++, annotation ?? "");
    }
}

/// <summary>One row of the invitation rewards.</summary>
sealed class InviteItemPrefab(Label goldText, Label descriptionText, Graphic image) : Component
{
    static readonly Color OddRow = new(0.5f, 0.5f, 0.5f, 1);

    /// <param name="v">The row's number, by which rows alternate in shade.</param>
    public void Set(uint gold, int v, string annotation)
    {
        image.Color = int.IsOddInteger(v) ? OddRow : Color.White;
        goldText.Text = VelmorUtility.AbbreviateNumber((int)gold);
        descriptionText.Text = annotation;
    }
}
