namespace Quorinhold.Crossword.Model;

/// <summary>
/// One set of grids in the selected language: the assets "levels/LANGUAGE/KIND_1" and onwards. The numbered levels and
/// the daily grids are sets of their own, so that the daily crossword never shows a grid that was solved as a level.
/// </summary>
sealed class CrosswordLevels
{
    public static readonly CrosswordLevels Numbered = new("level");
    public static readonly CrosswordLevels Daily = new("daily");

    readonly string kind;

    CrosswordLevels(string kind) => this.kind = kind;

    public int Count => Assets.Addresses.Count(address => address.StartsWith(Prefix, StringComparison.Ordinal));

    string Prefix => $"levels/{Locales.Selected.Code}/{kind}_";

    /// <param name="index">0 for the first grid.</param>
    public string Address(int index) => Prefix + (index + 1);

    /// <exception cref="AssetException">The grid is missing or damaged.</exception>
    public CrosswordLevel Load(int index)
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
