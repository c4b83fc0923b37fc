/*
 * Holds one value of several possible types in a small struct. The type tells which member counts:
 * Slot for Long, Double and Bool, Text for String, ResourcesAsset and AssetAddress. Implicit
 * conversions, the Create methods and TryParse build values. Explicit conversions go through the
 * As methods, which convert between compatible types and otherwise throw InvalidCastException.
 */
using System.Globalization;

namespace Orvane;

/// <summary>The numbers are stored in saves.</summary>
public enum PropertyType { Long = 0, Double = 1, Bool = 2, String = 3, ResourcesAsset = 4, AssetAddress = 5 }

/// <summary>The typed value of a static or mutable property. The default is the long 0.</summary>
public readonly partial struct Property
{
    /// <summary>
    /// Checks nothing: the caller must fill the member that the type uses. OrvaneJson passes a
    /// stored type number through, so one outside the enum can get here, and AsString then throws.
    /// </summary>
    internal Property(PropertyType type, long slot, string? text) => (this.type, Slot, Text) = (type, slot, text);

    public PropertyType type { get; }

    /// <summary>The long, the bits of the double, or the bool as 0 or 1.</summary>
    internal long Slot { get; }

    internal string? Text { get; }

    double DoubleValue => BitConverter.Int64BitsToDouble(Slot);

    public static implicit operator Property(long value) => new(PropertyType.Long, value, null);
    public static implicit operator Property(int value) => (long)value;
    /// <summary>
    /// Widening keeps the float's error: 0.1f becomes about 0.10000000149, which is not equal to
    /// the double 0.1.
    /// </summary>
    public static implicit operator Property(float value) => (double)value;
    public static implicit operator Property(bool value) => new(PropertyType.Bool, value ? 1 : 0, null);
    public static implicit operator Property(string? value) => new(PropertyType.String, 0, value ?? "");

    /// <summary>
    /// Stores the bit pattern, not the number, so that a fraction survives in a long: 1.0 gives
    /// 4607182418800017408.
    /// </summary>
    public static implicit operator Property(double value) =>
        new(PropertyType.Double, BitConverter.DoubleToInt64Bits(value), null);

    /// <summary>
    /// Rounds as AsLong does: 2.5 gives 2 and 3.5 gives 4. NaN or a double outside the range of
    /// long throws OverflowException.
    /// </summary>
    public static explicit operator long(Property property) => property.AsLong();
    public static explicit operator int(Property property) => property.AsInt();
    public static explicit operator double(Property property) => property.AsDouble();
    public static explicit operator float(Property property) => property.AsFloat();
    public static explicit operator bool(Property property) => property.AsBool();
    public static explicit operator string(Property property) => property.AsString();

    public static Property CreateAssetProperty(string path) => new(PropertyType.ResourcesAsset, 0, path);

    public static Property CreateAddressProperty(string address) => new(PropertyType.AssetAddress, 0, address);

    /// <summary>A double is rounded to the nearest long, halves to the even one.</summary>
    public long AsLong() => type switch
    {
        PropertyType.Long => Slot,
        PropertyType.Double => Convert.ToInt64(DoubleValue),
        _ => throw CannotCast("an integer"),
    };

    /// <summary>
    /// The checked cast makes 3000000000 throw OverflowException instead of wrapping to a negative
    /// int.
    /// </summary>
    public int AsInt() => checked((int)AsLong());

    public double AsDouble() => type switch
    {
        PropertyType.Long => Slot,
        PropertyType.Double => DoubleValue,
        _ => throw CannotCast("a float"),
    };

    public float AsFloat() => (float)AsDouble();

    /// <summary>
    /// Text is not parsed: a String that holds "true" throws, while a long such as -1 is true.
    /// </summary>
    public bool AsBool() => type switch
    {
        PropertyType.Long or PropertyType.Bool => Slot != 0,
        PropertyType.Double => Math.Abs(DoubleValue) > double.Epsilon,
        _ => throw CannotCast("a bool"),
    };

    /// <summary>
    /// The invariant culture keeps the text independent of the device: 2.5 gives "2.5" even where a
    /// comma is the decimal sign.
    /// </summary>
    public string AsString() => type switch
    {
        PropertyType.Long => Slot.ToString(CultureInfo.InvariantCulture),
        PropertyType.Double => DoubleValue.ToString(CultureInfo.InvariantCulture),
        PropertyType.Bool => AsBool().ToString(),
        PropertyType.String or PropertyType.ResourcesAsset or PropertyType.AssetAddress => Text ?? "",
        _ => throw NotSupported(type),
    };

    public string AsAddressString() => AsAddressable(address => address, "an addressable address");

    /// <summary>Hands the address of an asset property to the application's loader.</summary>
    public THandle AsAddressable<THandle>(Func<string, THandle> load) => AsAddressable(load, "an addressable");

    public override string ToString() => AsString();

    /// <summary>Reads a property from the name of its type, in any case, and the text of its value.</summary>
    public static bool TryParse(string? rawType, string? rawValue, out Property property)
    {
        var culture = CultureInfo.InvariantCulture;
        var name = Enum.GetNames<PropertyType>()
            .FirstOrDefault(name => name.Equals(rawType, StringComparison.OrdinalIgnoreCase));
        // An arm whose text fails to parse falls through to the last one and gives null, which
        // makes the method return false. Long text is read as an int and Double text as a float,
        // so "3000000000" under Long fails. A null String value becomes "", and AssetAddress
        // throws instead of returning false.
        Property? parsed = name switch
        {
            nameof(PropertyType.Long) when int.TryParse(rawValue, culture, out var number) => (Property)number,
            nameof(PropertyType.Double) when float.TryParse(rawValue, culture, out var number) => (Property)number,
            nameof(PropertyType.Bool) when bool.TryParse(rawValue, out var flag) => (Property)flag,
            nameof(PropertyType.String) => (Property)rawValue,
            nameof(PropertyType.ResourcesAsset) => CreateAssetProperty(rawValue ?? ""),
            nameof(PropertyType.AssetAddress) => throw NotSupported(PropertyType.AssetAddress),
            _ => default(Property?),
        };
        property = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }

    /// <summary>
    /// The loader runs only for an AssetAddress; a ResourcesAsset path throws like the other types.
    /// </summary>
    THandle AsAddressable<THandle>(Func<string, THandle> load, string target) =>
        type == PropertyType.AssetAddress ? load(Text ?? "") : throw CannotCast(target);

    InvalidCastException CannotCast(string target) =>
        new($"Cannot cast this {nameof(Property)} instance into {target}, because it contains a {type} value.");

    static NotSupportedException NotSupported(PropertyType type) =>
        new($"The property type \"{type}\" isn't supported.");
}
