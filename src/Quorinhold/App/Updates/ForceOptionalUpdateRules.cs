/*
 * Holds one update rule, tests it against a build number and writes it in the text form that
 * ForceOptionaUpdateRuleGenerator parses.
 */
using System.Globalization;

namespace Quorinhold.App.Updates;

enum ConditionTypeEnum { EqualTo, LessThan, GreaterThan }

enum VariableTypeEnum { AppVersion }

/// <summary>
/// One rule on which builds must or may be updated, written as "AppVersion-LessThan-120-ForceUpdate".
/// </summary>
sealed record ForceOptionalUpdateRules(
    VariableTypeEnum vaiableTypeEnum, ConditionTypeEnum conditionTypeEnum, int version, UpdateTypeEnum updateTypeEnum)
{
    /// <summary>
    /// The bounds are strict: LessThan 120 holds for 119 but not for 120. The variable type plays
    /// no part.
    /// </summary>
    public bool HoldsFor(int buildId) => conditionTypeEnum switch
    {
        ConditionTypeEnum.EqualTo => buildId == version,
        ConditionTypeEnum.GreaterThan => buildId > version,
        _ => buildId < version,
    };

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture, $"{vaiableTypeEnum}-{conditionTypeEnum}-{version}-{updateTypeEnum}");
}
