using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane;

/// <summary>
/// Expands an entry that stands for a family of entries. Its member "each" is a list of rows, or ranges such as
/// "1..6, 9" whose rows hold only <c>n</c>. Every "{name}" in a text or a member name is replaced by the row's value;
/// a text that is nothing but "{name}" takes the value with its type. "{key}" is the entry's own key.
/// </summary>
static class CatalogTemplate
{
    public static IEnumerable<JsonObject> Expand(JsonObject entry)
    {
        var rows = entry["each"] switch
        {
            null => [[]],
            JsonArray list => list.Select(row => (JsonObject)(row ?? throw new JsonException("A row is null."))),
            var ranges => Numbers((string)ranges!).Select(number => new JsonObject { ["n"] = number }),
        };
        foreach (var row in rows)
        {
            var values = row.ToDictionary(cell => $"{{{cell.Key}}}", cell => cell.Value);
            values["{key}"] = Fill(entry["key"], values);
            yield return Fill(entry.Where(member => member.Key != "each"), values);
        }
    }

    static IEnumerable<long> Numbers(string ranges)
    {
        foreach (var range in ranges.Split(','))
        {
            var ends = Array.ConvertAll(range.Split(".."), end => long.Parse(end, CultureInfo.InvariantCulture));
            for (var number = ends[0]; number <= ends[^1]; number++)
                yield return number;
        }
    }

    static JsonNode? Fill(JsonNode? node, Dictionary<string, JsonNode?> values) => node switch
    {
        JsonObject members => Fill(members.AsEnumerable(), values),
        JsonArray list => new JsonArray([.. list.Select(element => Fill(element, values))]),
        JsonValue value when value.TryGetValue(out string? text) =>
            values.TryGetValue(text, out var whole) ? whole?.DeepClone() : Fill(text, values),
        _ => node?.DeepClone(),
    };

    static JsonObject Fill(
        IEnumerable<KeyValuePair<string, JsonNode?>> members, Dictionary<string, JsonNode?> values) =>
        new(members.Select(member => KeyValuePair.Create(Fill(member.Key, values), Fill(member.Value, values))));

    static string Fill(string template, Dictionary<string, JsonNode?> values)
    {
        if (!template.Contains('{'))
            return template;

        var text = values.Aggregate(template, (filled, value) => filled.Replace(value.Key, value.Value?.ToString()));
        return text.Contains('{') ? throw new JsonException($"\"{text}\" names a value that its row lacks.") : text;
    }
}
