namespace Quorinhold.Crossword.Model;

/// <summary>The levels of the selected language: the assets "levels/LANGUAGE/level_1" and onwards.</summary>
static class CrosswordLevels
{
    public static int Count => Assets.Addresses.Count(address => address.StartsWith(Prefix, StringComparison.Ordinal));

    static string Prefix => $"levels/{Locales.Selected.Code}/level_";

    /// <param name="index">0 for the first level.</param>
    public static string Address(int index) => Prefix + (index + 1);

    /// <exception cref="AssetException">The level is missing or damaged.</exception>
    public static CrosswordLevel Load(int index)
    {
        try
        {
            return new CrosswordLevel(Assets.LoadJson<LevelFile>(Address(index)));
        }
        catch (InvalidDataException fault)
        {
            throw new AssetException(Address(index), fault.Message, fault);
        }
    }
}
