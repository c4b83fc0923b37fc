/*
 * Splits a rule text at "#" and each rule at "-", and joins rules back through their ToString.
 * UpdateDecision uses the static GenerateRule, while the instance methods work with the
 * component's own rules and ruleToGenerate.
 */
using System.Globalization;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.App.Updates;

/// <summary>Converts between update rules and the text that the server holds, in which "#" parts them.</summary>
sealed class ForceOptionaUpdateRuleGenerator : Component
{
    public List<ForceOptionalUpdateRules> rules { get; set; } = [];

    public string ruleToGenerate { get; set; } = "";

    /// <exception cref="FormatException">Any one rule is malformed.</exception>
    public static List<ForceOptionalUpdateRules> GenerateRule(string? rules) =>
        string.IsNullOrEmpty(rules) ? [] : [.. rules.Split('#').Select(ParseRule)];

    /// <summary>
    /// An empty argument falls back to ruleToGenerate.
    /// </summary>
    public List<ForceOptionalUpdateRules> GenerateRuleFromString(string? rules) =>
        GenerateRule(string.IsNullOrEmpty(rules) ? ruleToGenerate : rules);

    public void TestGenerateRule() => rules = GenerateRule(ruleToGenerate);

    public void GenerateStringFromRule() => ruleToGenerate = string.Join('#', rules);

    /// <summary>
    /// Takes the first four parts and ignores further ones. An empty piece, as after a trailing
    /// "#", has too few parts and throws, which fails the whole text.
    /// </summary>
    static ForceOptionalUpdateRules ParseRule(string text) =>
        text.Split('-') is [var variable, var condition, var version, var update, ..]
        && int.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var buildId)
            ? new(
                PlayfabExtension.GetVariableTypeEnumValue(variable),
                PlayfabExtension.GetConditionTypeEnumValue(condition),
                buildId,
                PlayfabExtension.GetupdateTypeEnumValue(update))
            : throw new FormatException($"'{text}' is not an update rule.");
}
