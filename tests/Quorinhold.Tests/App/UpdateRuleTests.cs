/*
 * Parses update rules from text and picks the strictest that holds for build 120; a malformed rule
 * spoils the whole text.
 */
using Quorinhold.App.Updates;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Tests.App;

public sealed class UpdateRuleTests
{
    /// <summary>
    /// The fourth row shows how loose the format is: an unknown comparison acts as less-than,
    /// spaces and case do not matter, and extra fields are ignored. In the last row both rules
    /// hold, and forced outranks optional.
    /// </summary>
    [Theory]
    [InlineData("", UpdateTypeEnum.None)]
    [InlineData("AppVersion-LessThan-120-ForceUpdate", UpdateTypeEnum.None)]
    [InlineData("AppVersion-LessThan-121-ForceUpdate", UpdateTypeEnum.ForceUpdate)]
    [InlineData("x-whatever- 121 -optionalupdate-ignored", UpdateTypeEnum.OptionalUpdate)]
    [InlineData("AppVersion-0-121-1", UpdateTypeEnum.None)]
    [InlineData(
        "AppVersion-equalto-120-OptionalUpdate#AppVersion-GreaterThan-100-ForceUpdate", UpdateTypeEnum.ForceUpdate)]
    public void Build_120_gets_the_strictest_rule_that_holds(string text, UpdateTypeEnum expected) =>
        Assert.Equal(
            expected, PlayfabExtension.GetSelectedRuleType(ForceOptionaUpdateRuleGenerator.GenerateRule(text), 120));

    /// <summary>
    /// The rows fail on an empty rule after the final separator, a missing update type and a
    /// version that is no whole number.
    /// </summary>
    [Theory]
    [InlineData("AppVersion-LessThan-121-ForceUpdate#")]
    [InlineData("AppVersion-LessThan-121")]
    [InlineData("AppVersion-LessThan-1.2-ForceUpdate")]
    public void One_malformed_rule_fails_the_whole_text(string text) =>
        Assert.Throws<FormatException>(() => ForceOptionaUpdateRuleGenerator.GenerateRule(text));
}
