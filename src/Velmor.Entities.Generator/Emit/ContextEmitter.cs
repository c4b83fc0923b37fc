/*
 * Builds the source text of one context class. Write emits a header that hands the base class the
 * name and type tables written by LookupEmitter, then a group of members for each unique
 * component. Those members work through the single entity that holds the component: the holder
 * property finds it, and the code from Flag or Data creates, changes or destroys it.
 */
using Velmor.Entities.Generator.Model;
using static Velmor.Entities.Generator.Emit.SourceFile;

namespace Velmor.Entities.Generator.Emit;

/// <summary>Writes a context's class, with the accessors of its unique components.</summary>
static class ContextEmitter
{
    public static void Write(SourceFile file, ContextModel context)
    {
        var header = $"""
            sealed partial class {context.Name}Context() : {Runtime}.Context<{context.Entity}>(
                "{context.Name}", {context.Lookup}.componentNames, {context.Lookup}.componentTypes, static () => new())
            """;
        file.Block(header, () =>
        {
            foreach (var component in context.Components.Where(it => it.IsUnique))
            {
                var index = $"{context.Lookup}.{component.Name}";
                // Health gives healthEntity. Flag and Data receive this same string, so their code
                // always refers to the property emitted just below.
                var holder = component.Name.LowerFirst() + "Entity";
                file.Line($"public {context.Entity}? {holder} => GetGroup({index}).GetSingleEntity();");
                file.Line($"/// <inheritdoc cref=\"{component.Type}\"/>");
                file.Paragraph(component.IsFlag
                    ? Flag(component.Name, holder)
                    : Data(component, context.Entity, holder, index));
            }
        });
    }

    /// <summary>
    /// Clearing the flag destroys the whole holder entity, with whatever other components it has.
    /// Setting true while a holder exists does nothing, so no second entity is created.
    /// </summary>
    static string Flag(string name, string holder) => $$"""
        public bool is{{name}}
        {
            get => {{holder}} is not null;
            set
            {
                if (!value)
                    {{holder}}?.Destroy();
                else if ({{holder}} is null)
                    CreateEntity().is{{name}} = true;
            }
        }
        """;

    /// <summary>
    /// The emitted Replace also works without a holder, because it then creates an entity. The
    /// getter and Remove go through RequireUnique instead, and Remove destroys the holder rather
    /// than detaching the component.
    /// </summary>
    static string Data(ComponentDeclaration component, string entity, string holder, string index)
    {
        var (name, property) = (component.Name, component.Name.LowerFirst().Escaped());
        var parameters = EntityEmitter.Parameters(component.Fields);
        var arguments = EntityEmitter.Arguments(component.Fields);
        return $$"""
            public {{component.Type}} {{property}} => RequireUnique({{index}}).{{property}};
            public bool has{{name}} => {{holder}} is not null;
            public void Replace{{name}}({{parameters}}) =>
                ({{holder}} ?? CreateEntity()).Replace{{name}}({{arguments}});
            public void Remove{{name}}() => RequireUnique({{index}}).Destroy();
            public {{entity}} Set{{name}}({{parameters}})
            {
                var entity = CreateUnique({{index}});
                entity.Add{{name}}({{arguments}});
                return entity;
            }
            """;
    }
}
