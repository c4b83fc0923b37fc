using Quorinhold.App.Ui;
using Quorinhold.Meta.Shop;

namespace Quorinhold.App.Menu;

sealed partial class InputService
{
    public const int ShortestNickname = 3;
    public const int LongestNickname = 12;

    public static bool IsNickname(string text) => text.Length is >= ShortestNickname and <= LongestNickname;

    /// <summary>
    /// Equips what was picked, takes the nickname unless its length is wrong, which turns it red, and in any case asks
    /// for the profile to be published.
    /// </summary>
    public void OnClickProfileSubmit(TextField input)
    {
        Equipment.EquipSuggested();

        // The starting name is shown in the selected language; left as it is, it stays the starting name.
        var name = Core.hasNickName && input.Text == PlayerNames.Shown(Core.nickName.value)
            ? Core.nickName.value
            : input.Text;
        var isAccepted = IsNickname(name);
        if (isAccepted)
            Core.ReplaceNickName(name);
        input.Label?.Color = isAccepted ? Color.Black : new Color(1, 0, 0);
        Core.CreateEntity().isUpdateAvatarURL = true;
    }
}
