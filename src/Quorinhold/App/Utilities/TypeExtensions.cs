using System.Reflection;

namespace Quorinhold.App.Utilities;

/// <summary>Lists the static fields of a class of constants.</summary>
static class TypeExtensions
{
    const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<string> GetFieldMember(this Type type) => StaticFields(type).Select(field => field.Name);

    /// <summary>The values as texts: the type's own, then those of its nested types, depth first.</summary>
    public static IEnumerable<string> GetNestedFieldValue(this Type type) =>
        [.. StaticFields(type).Select(ValueText), .. type.GetNestedTypes(AnyAccess).SelectMany(GetNestedFieldValue)];

    static FieldInfo[] StaticFields(Type type) =>
        type.GetFields(AnyAccess | BindingFlags.Static | BindingFlags.DeclaredOnly);

    static string ValueText(FieldInfo field)
    {
        try
        {
            return field.GetValue(null)?.ToString() ?? "null";
        }
        catch (Exception exception)
        {
            return "Error: " + exception.Message;
        }
    }
}
