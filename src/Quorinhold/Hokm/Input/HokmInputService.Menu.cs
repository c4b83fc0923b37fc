using Quorinhold.App.Menu;
using Quorinhold.Hokm.Online;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Hokm.Input;

// The handlers that the card game shares with the main menu, and two aids for developers.
sealed partial class HokmInputService
{
    static InputService Menu => InputService.Required;

    public void BtnSound() => Menu.BtnSound();

    public void CheckBoxSound() => Menu.CheckBoxSound();

    public void TabSwipeSound() => Menu.TabSwipeSound();

    public void SwipeSound() => Menu.SwipeSound();

    public void OnClickMusicSwitch(Toggle Switch) => Menu.OnClickMusicSwitch(Switch);

    public void OnClickSFXSwitch(Toggle Switch) => Menu.OnClickSFXSwitch(Switch);

    public void OnClickHapticsSwitch(Toggle Switch) => Menu.OnClickHapticsSwitch(Switch);

    public void ChangeLanguageToPersian() => Menu.ChangeLanguageToPersian();

    public void ChangeLanguageToEnglish() => Menu.ChangeLanguageToEnglish();

    public void NotEnoughMoney_GoToShop() => Menu.NotEnoughMoney_GoToShop();

    /// <summary>Equips the suggested avatar and frame, and takes the name as typed unless it is empty.</summary>
    public void OnClickProfileSubmit(TextField input)
    {
        Equipment.EquipSuggested();
        if (input.Text.Length > 0)
            Core.ReplaceNickName(input.Text);
    }

    /// <summary>Closes the current room to newcomers and logs what it holds.</summary>
    public void A_LogPhoton()
    {
        if (PhotonService.Client.CurrentRoom is not { } room)
            return;

        PhotonService.Client.SetRoomOpen(false);
        Log.Info("_Room Properties :");
        foreach (var (key, value) in room.Properties)
            Log.Info($"{key} : {value}");
        Log.Info("_player Properties :");
        foreach (var (number, player) in room.Players)
            Log.Info($"{number} : {player}");
        Log.Info($"_player count : {room.PlayerCount}");
    }

    public void clearprefs() => Preferences.DeleteAll();
}
