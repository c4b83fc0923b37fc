using Quorinhold.Hokm.Bots;

namespace Quorinhold.App.Ui;

static class PlayerNames
{
    /// <summary>
    /// Shows a chosen name as it is, and the name that players start with in the selected language. A bot's name, as
    /// the database spells it, is shown in the script of the selected language. Both follow a change of language.
    /// </summary>
    public static void ShowPlayerName(this Label label, string name, bool isBot = false) =>
        label.Source = isBot ? () => BotData.LocalNameOf(name) : () => Shown(name);

    /// <summary>
    /// A chosen name as it is, and the name that players start with in the selected language. The nickname and the
    /// published profile store that name in two spellings, and both read alike.
    /// </summary>
    public static string Shown(string name) =>
        name is "Guest PLayer" or "GuestPlayer" ? Locales.Text("Profile/guestNickname") : name;
}
