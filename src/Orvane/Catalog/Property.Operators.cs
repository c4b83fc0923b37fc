/*
 * Adds, subtracts, compares and hashes property values. Arithmetic and the relational operators
 * accept longs and doubles in any mix and throw NotSupportedException for other operands, apart
 * from a string on the left of a plus. Equals and CompareTo look at the type first, so the two
 * orders differ: the long 9 is not less than the double 1, yet CompareTo puts it first.
 */
namespace Orvane;

public readonly partial struct Property : IEquatable<Property>, IComparable<Property>
{
    public static bool operator ==(Property left, Property right) => left.Equals(right);
    public static bool operator !=(Property left, Property right) => !left.Equals(right);

    /// <summary>The left operand gives the type of the result; a string on the left concatenates.</summary>
    public static Property operator +(Property left, Property right)
    {
        if (left.type == PropertyType.String)
            return left.Text + right.AsString();

        RequireNumbers(left, right);
        // The right operand is converted to the left one's type: 5 + 2.5 rounds 2.5 to 2 and gives
        // the long 7, while 2.5 + 5 gives 7.5. Without the cast to Property, the conditional would
        // widen the long to a double and the result would change its type.
        return left.type == PropertyType.Long
            ? (Property)(left.Slot + right.AsLong())
            : left.DoubleValue + right.AsDouble();
    }

    public static Property operator -(Property left, Property right)
    {
        RequireNumbers(left, right);
        return left.type == PropertyType.Long
            ? (Property)(left.Slot - right.AsLong())
            : left.DoubleValue - right.AsDouble();
    }

    /// <summary>
    /// Two longs are compared as integers, because a double cannot hold every long above 2^53
    /// exactly.
    /// </summary>
    public static bool operator <(Property left, Property right) =>
        AreLongs(left, right) ? left.Slot < right.Slot : left.AsDouble() < right.AsDouble();

    public static bool operator <=(Property left, Property right) =>
        AreLongs(left, right) ? left.Slot <= right.Slot : left.AsDouble() <= right.AsDouble();

    public static bool operator >(Property left, Property right) => right < left;
    public static bool operator >=(Property left, Property right) => right <= left;

    /// <summary>Values of different types are never equal, not even the long 5 and the double 5.</summary>
    public bool Equals(Property other) => type == other.type && type switch
    {
        PropertyType.Double => Math.Abs(DoubleValue - other.DoubleValue) <= double.Epsilon,
        _ => CompareTo(other) == 0,
    };

    public override bool Equals(object? obj) => obj is Property other && Equals(other);

    public override int GetHashCode() =>
        unchecked(((((int)type * 397) ^ Slot.GetHashCode()) * 397) ^ (Text?.GetHashCode() ?? 0));

    /// <summary>
    /// The type check has to come first, since the later arms read the other value as if it had
    /// this type.
    /// </summary>
    public int CompareTo(Property other) => type switch
    {
        _ when type != other.type => type < other.type ? -1 : 1,
        PropertyType.Long => Slot.CompareTo(other.Slot),
        PropertyType.Double => DoubleValue.CompareTo(other.DoubleValue),
        PropertyType.Bool => AsBool().CompareTo(other.AsBool()),
        _ => string.CompareOrdinal(AsString(), other.AsString()),
    };

    static bool AreLongs(Property left, Property right)
    {
        // Throws before answering, so false means two numbers with at least one double, which
        // AsDouble can read.
        RequireNumbers(left, right);
        return left.type == PropertyType.Long && right.type == PropertyType.Long;
    }

    static void RequireNumbers(params ReadOnlySpan<Property> operands)
    {
        foreach (var operand in operands)
        {
            if (operand.type is not (PropertyType.Long or PropertyType.Double))
                throw NotSupported(operand.type);
        }
    }
}
