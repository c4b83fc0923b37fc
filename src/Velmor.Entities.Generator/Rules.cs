/*
 * Describes the errors that can be reported against component and context declarations. Every
 * descriptor is built by Error, which gives them one category, error severity and an id made from
 * their number. The numbered placeholders in a message are filled by position, so whoever reports
 * a rule must pass its arguments in that order.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Entities.Generator;

/// <summary>The mistakes that a declaration can hold.</summary>
static class Rules
{
    public static readonly DiagnosticDescriptor NoContext =
        Error(1, "Component without a context", "The component '{0}' needs the attribute of at least one context");

    public static readonly DiagnosticDescriptor NotAComponent =
        Error(2, "Not a component", "'{0}' bears the marks of a component but does not implement IComponent");

    public static readonly DiagnosticDescriptor NotAPlainClass = Error(3, "Component is not a plain class",
        "The component '{0}' must be a concrete, non-generic class without a base class or constructor parameters");

    /// <summary>
    /// Argument 0 is the component and argument 1 the member, although the text prints the member
    /// first.
    /// </summary>
    public static readonly DiagnosticDescriptor NotAPlainField =
        Error(4, "State is not a plain field", "'{1}' of the component '{0}' must be a public, writable field");

    public static readonly DiagnosticDescriptor RepeatedEvent =
        Error(5, "Event declared twice", "The component '{0}' declares the event {1} twice");

    public static readonly DiagnosticDescriptor TwoIndices =
        Error(6, "Field with two indices", "'{1}' of the component '{0}' cannot key both a primary and a multi index");

    public static readonly DiagnosticDescriptor NameTaken =
        Error(7, "Name is taken", "The name '{0}' occurs twice in the context {1}");

    public static readonly DiagnosticDescriptor NothingToOrder = Error(8, "Nothing to order",
        "'{0}' is listed in an order of the context {1}, where it has no such system");

    /// <summary>
    /// Pads the number to three digits, so 1 becomes ENT001; each rule needs a number of its own.
    /// </summary>
    static DiagnosticDescriptor Error(int number, string title, string message) =>
        new($"ENT{number:000}", title, message, "Entities", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
