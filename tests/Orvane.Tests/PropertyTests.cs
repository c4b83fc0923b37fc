/*
 * Pins down how Property converts, calculates, compares and parses. It needs no started package,
 * so it does without EconomyTest.
 */
namespace Orvane.Tests;

public sealed class PropertyTests
{
    [Fact]
    public void DoublesRoundToEvenAndOtherTypesRefuseToBeNumbers()
    {
        // Both lie halfway, and go to the even neighbour: 2.5 to 2, 3.5 to 4.
        Assert.Equal((2, 4), (((Property)2.5).AsLong(), ((Property)3.5).AsLong()));
        Assert.Throws<OverflowException>(() => ((Property)long.MaxValue).AsInt());
        Assert.Equal(
            "Cannot cast this Property instance into an integer, because it contains a String value.",
            Assert.Throws<InvalidCastException>(() => ((Property)"5").AsInt()).Message);
    }

    [Fact]
    public void TheLeftOperandGivesTheType()
    {
        // The sum 1.6 is rounded to 2 to stay an integer; cutting it off would give 1.
        Assert.Equal((Property)2, (Property)1 + 0.6);
        Assert.Equal((Property)1.5, (Property)0.5 + 1);
        Assert.Equal((Property)"is True", (Property)"is " + (Property)true);
        Assert.NotEqual((Property)5, (Property)5.0);
        Assert.True((Property)5 < 5.5);
        Assert.Throws<NotSupportedException>(() => (Property)true - 1);
    }

    /// <summary>
    /// Type names ignore case, but a type's number is refused, and "Long" still has to fit 32 bits.
    /// </summary>
    [Theory]
    [InlineData("long", "12", "12")]
    [InlineData("BOOL", "tRue", "True")]
    [InlineData("Double", "0.5", "0.5")]
    [InlineData("Long", "3000000000", null)]
    [InlineData("2", "true", null)]
    public void ParsesByTypeName(string type, string text, string? expected) =>
        Assert.Equal(expected, Property.TryParse(type, text, out var value) ? value.AsString() : null);
}
