/*
 * Boils the update rules down to one decision for a build and reads the enum values of such rules
 * from text. The three parsers share ByName, which ignores case and answers an unknown name with
 * the caller's fallback instead of throwing.
 */
using Quorinhold.App.Updates;

namespace Quorinhold.Services.PlayFab;

static partial class PlayfabExtension
{
    /// <summary>The strictest update that a rule asks of this build.</summary>
    public static UpdateTypeEnum GetSelectedRuleType(IEnumerable<ForceOptionalUpdateRules> rules, int GameVersion)
    {
        // Only the presence of a type counts, not its number or order: two optional rules and one
        // forced rule give ForceUpdate, and no matching rule gives None.
        var asked = rules.Where(rule => rule.HoldsFor(GameVersion)).Select(rule => rule.updateTypeEnum).ToHashSet();
        return asked.Contains(UpdateTypeEnum.ForceUpdate) ? UpdateTypeEnum.ForceUpdate
            : asked.Contains(UpdateTypeEnum.OptionalUpdate) ? UpdateTypeEnum.OptionalUpdate
            : UpdateTypeEnum.None;
    }

    public static VariableTypeEnum GetVariableTypeEnumValue(string s) => ByName(s, VariableTypeEnum.AppVersion);

    public static ConditionTypeEnum GetConditionTypeEnumValue(string s) => ByName(s, ConditionTypeEnum.LessThan);

    public static UpdateTypeEnum GetupdateTypeEnumValue(string s) => ByName(s, UpdateTypeEnum.None);

    // Enum.TryParse would take numbers as well as names.
    static T ByName<T>(string name, T fallback) where T : struct, Enum =>
        Enum.GetValues<T>()
            .FirstOrDefault(value => name.Equals(value.ToString(), StringComparison.OrdinalIgnoreCase), fallback);
}
