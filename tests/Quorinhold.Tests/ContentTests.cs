/*
 * Compares what the game refers to with what is shipped. References come from the string literals
 * in the compiled game assembly and from the string values in the configuration; those shaped like
 * paths are looked up among the asset addresses or in the string tables. Further tests compare the
 * two languages and draw each picture.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorinhold.App;

namespace Quorinhold.Tests;

/// <summary>Checks the shipped content as a whole, and that every address and text which the game names is in it.</summary>
public sealed partial class ContentTests : GameTest
{
    [Fact]
    public void Every_text_is_in_both_languages_with_the_same_placeholders()
    {
        var texts = AddressesIn("strings/")
            .SelectMany(Assets.LoadJson<Dictionary<string, Dictionary<string, string>>>)
            .Select(entry => entry.Value);

        Assert.All(texts, text =>
        {
            Assert.Equal(["en", "fa"], text.Keys.Order());
            Assert.DoesNotContain(text.Values, string.IsNullOrWhiteSpace);
            // The placeholders are sorted, so a translation may reorder them but must use each one
            // equally often.
            Assert.Equal(Placeholders(text["en"]), Placeholders(text["fa"]));
        });

        static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(hole => hole.Value).Order();
    }

    [Fact]
    public void Every_address_and_text_that_the_code_or_the_configuration_names_exists()
    {
        // The first segment decides what a path is: "art/x" is an address if some asset lies under
        // "art", and "Shell/x" a text if there is a table "strings/Shell". A path that fits
        // neither is ignored.
        var folders = Assets.Addresses.Select(address => address.Split('/')[0]).ToHashSet();
        var named = LiteralsOfTheGame().Concat(AddressesIn("config/").SelectMany(TextsOfConfiguration))
            .Where(text => PathLike().IsMatch(text))
            .ToLookup(text => text.Split('/')[0]);

        var addresses = named.Where(group => folders.Contains(group.Key)).SelectMany(group => group).ToList();
        var texts = named.Where(group => Assets.Exists($"strings/{group.Key}")).SelectMany(group => group).ToList();

        // A literal may be only the beginning of a name that the code completes.
        Assert.NotEmpty(addresses);
        Assert.All(addresses, address => Assert.NotEmpty(AddressesIn(address)));
        // Assert.All passes on an empty list, so without this check a filter that found nothing
        // would go unnoticed.
        Assert.NotEmpty(texts);
        // Splits at the first slash only, so "Shell/a/b" looks for a key beginning with "a/b" in
        // the table "Shell".
        Assert.All(texts.Select(text => text.Split('/', 2)), name =>
            Assert.Contains(Locales.Table(name[0]).Keys, key => key.StartsWith(name[1], StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_picture_can_be_drawn()
    {
        foreach (var address in AddressesIn("art/"))
            new SceneObject(address) { Size = new(40) }.Add(new Image { Sprite = Sprite.Load(address) });

        // The objects are only placed in the loop; the snapshot is what makes the screen draw
        // them.
        Assert.NotEmpty(Screen.Current.Snapshot());
    }

    static IEnumerable<string> AddressesIn(string beginning) =>
        Assets.Addresses.Where(address => address.StartsWith(beginning, StringComparison.Ordinal));

    static IEnumerable<string> LiteralsOfTheGame()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(QuorinholdGame).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        // Offset 0 of the heap of literals is the empty entry, so the walk begins at 1 and ends at
        // the nil handle.
        for (var literal = MetadataTokens.UserStringHandle(1); !literal.IsNil; literal = metadata.GetNextHandle(literal))
            yield return metadata.GetUserString(literal);
    }

    static List<string> TextsOfConfiguration(string address)
    {
        var texts = new List<string>();
        var reader = new Utf8JsonReader(
            Assets.ReadBytes(address), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        while (reader.Read())
        {
            // Property names have a token type of their own, so only values are collected.
            if (reader.TokenType == JsonTokenType.String)
                texts.Add(reader.GetString()!);
        }

        return texts;
    }

    /// <summary>
    /// Stops after the number, so "{0}" and "{0:N0}" count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Needs a slash with a segment on both sides: "Dialog/Ok" matches, while "art/" and text with
    /// spaces do not.
    /// </summary>
    [GeneratedRegex(@"^\w+(/[\w-]+)+$")]
    private static partial Regex PathLike();
}
