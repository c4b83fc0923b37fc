using Quorinhold.App.Ui;

namespace Quorinhold.Services.PlayFab;

/// <summary>The gesture that support asks a player to make: it shows their id and fetches a restored balance.</summary>
sealed class PlayFabUpdate : Component
{
    /// <summary>The tag of the text that shows the id.</summary>
    public static readonly SceneTag IdText = new("Support", "playfabID");

    public void Gesture_LongPressed()
    {
        if (Stage.FindTagged(IdText.Category, IdText.Name)?.Get<Label>() is not { } text)
            throw new InvalidOperationException($"There is no text tagged {IdText.Name}.");

        LoadingError.Instance?.ShowLoading();
        PlayFabConnection.Required.UpdateGoldFromServer(text);
        PlayFabConnection.Required.SendFirebaseAnalyticsEvent("GetPlayFabCode");
    }
}
