using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvane;

/// <summary>The argument checks of the package. Each throws before anything has changed.</summary>
static class Guard
{
    public static T NotNull<T>([NotNull] T? value, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : class =>
        value ?? throw new ArgumentNullException(name, $"{name} cannot be null");

    public static void NotBlank([NotNull] string? value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("Cannot be null or empty", name);
    }

    /// <summary>As <see cref="NotBlank"/>, in the wording of the data layers and the catalog builder.</summary>
    public static void Correct([NotNull] string? value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("Incorrect value", name);
    }

    public static void NotNegative(long value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        if (value < 0)
            throw new ArgumentOutOfRangeException(name, "Cannot be negative");
    }
}
