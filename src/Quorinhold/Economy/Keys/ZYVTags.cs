namespace Quorinhold.Economy;

/// <summary>The tags that mean something to the economy layer itself.</summary>
public static class ZYVTags
{
    public const string experience = "experience";
    public const string setting = "setting";
    public const string statistics = "statistics";

    /// <summary>Items with this tag are left out of the mirrors.</summary>
    public const string NotAvailableInPatch = ZYVConstant.Tag.NotAvailableInPatch;

    /// <summary>An item with this tag is granted at start-up when the player has none.</summary>
    public const string MustExist = ZYVConstant.Tag.MustExist;
}
