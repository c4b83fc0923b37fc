/*
 * Gives every slot of a context a number and writes the tables and matchers that are read by that
 * number. WriteLookup emits the constants, their total and the arrays of names and types, while
 * WriteMatchers emits a second class that refers to the first. All of them follow the order of
 * context.Slots, which must stay the same throughout.
 */
using Velmor.Entities.Generator.Model;
using static Velmor.Entities.Generator.Emit.SourceFile;

namespace Velmor.Entities.Generator.Emit;

/// <summary>Writes the component index of a context and the matchers over it.</summary>
static class LookupEmitter
{
    public static void Write(SourceFile file, ContextModel context)
    {
        file.Block($"static class {context.Lookup}", () => WriteLookup(file, context));
        file.Block($"static class {context.Name}Matcher", () => WriteMatchers(file, context));
    }

    static void WriteLookup(SourceFile file, ContextModel context)
    {
        // The position in Slots is the component index. With slots Health and Position, Health is
        // 0, Position is 1 and TotalComponents is 2. A new component can shift the numbers of
        // those sorted after it.
        for (var index = 0; index < context.Slots.Count; index++)
            file.Line($"public const int {context.Slots[index].Name} = {index};");

        file.Paragraph($"\npublic const int TotalComponents = {context.Slots.Count};");
        WriteTable("string[] componentNames", slot => $"\"{slot.Name}\"");
        WriteTable("global::System.Type[] componentTypes", slot => $"typeof({slot.Type})");

        // Entries carry no index of their own, so skipping or reordering a slot here would pair
        // constants with the wrong names or types.
        void WriteTable(string field, Func<Slot, string> entry)
        {
            file.Line($"public static readonly {field} =\n[");
            foreach (var slot in context.Slots)
                file.Line($"    {entry(slot)},");
            file.Paragraph("];");
        }
    }

    static void WriteMatchers(SourceFile file, ContextModel context)
    {
        var matcher = $"{Runtime}.Matcher<{context.Entity}>";
        // In the overloads that take matchers, the parameter hides the static field of the same
        // name, so the caller's matchers are combined, not the whole table.
        file.Paragraph($"""
            static readonly {matcher}[] matchers = {matcher}.OfEach({context.Lookup}.componentNames);

            public static {matcher} AllOf(params int[] indices) => {matcher}.All(indices);
            public static {matcher} AllOf(params {matcher}[] matchers) => {matcher}.All(matchers);
            public static {matcher} AnyOf(params int[] indices) => {matcher}.Any(indices);
            public static {matcher} AnyOf(params {matcher}[] matchers) => {matcher}.Any(matchers);
            """);
        foreach (var slot in context.Slots)
            file.Line($"public static {matcher} {slot.Name} => matchers[{context.Lookup}.{slot.Name}];");
    }
}
