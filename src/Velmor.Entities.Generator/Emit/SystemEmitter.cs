/*
 * Writes the classes that run a context's events and clean-ups. Write emits up to two features,
 * which add the systems in the order the context model gives them, and then the systems
 * themselves. An event produces a listener interface, a component that stores listeners and a
 * system that calls them; a clean-up produces a single system. The features refer to systems by
 * name only, so both places take the name from the same source: EventModel.System or CleanupName.
 */
using Velmor.Entities.Generator.Model;
using static Velmor.Entities.Generator.Emit.SourceFile;

namespace Velmor.Entities.Generator.Emit;

/// <summary>Writes the listener types, event systems and clean-up systems of a context, and their features.</summary>
static class SystemEmitter
{
    public static void Write(SourceFile file, ContextModel context)
    {
        WriteFeature(file, $"{context.Name}EventSystems", context.Events.Select(it => it.System));
        WriteFeature(file, $"{context.Name}CleanupSystems", context.Cleanups.Select(it => CleanupName(context, it)));
        foreach (var model in context.Events)
            WriteEvent(file, context, model);
        foreach (var component in context.Cleanups)
            WriteCleanup(file, context, component);
    }

    static void WriteFeature(SourceFile file, string name, IEnumerable<string> systems)
    {
        // A context without events or clean-ups gets no such feature class at all, so hand-written
        // code can name the class only while there is something to run.
        if (!systems.Any())
            return;

        file.Block($"sealed class {name} : {Runtime}.Feature", () =>
            file.Block($"public {name}(Contexts contexts)", () =>
            {
                foreach (var system in systems)
                    file.Line($"Add(new {system}(contexts));");
            }));
    }

    /// <summary>
    /// For a Health component that is not shared, a Removed event on Self gives
    /// IHealthRemovedListener with OnHealthRemoved, which receives the entity alone. An Added event
    /// also passes the component's fields.
    /// </summary>
    static void WriteEvent(SourceFile file, ContextModel context, EventModel model)
    {
        var parameters = string.Concat(
            model.Arguments.Select(it => $", {it.Type} {it.Name.LowerFirst().After("entity")}"));
        // The component may be null in Notify, but it is read only for the arguments, and those
        // are empty for Removed events.
        var arguments = string.Concat(
            model.Arguments.Select(it => $", (({model.Component.Type})component!).{it.Name.Escaped()}"));
        // Target and type are written by their enumeration names, so the runtime's enumerations
        // must have members of the same names.
        file.Paragraph($$"""
            interface {{model.Interface}}
            {
                void {{model.Method}}({{context.Entity}} entity{{parameters}});
            }

            sealed class {{model.Listener}}Component : {{Runtime}}.ListenerComponent<{{model.Interface}}>;

            sealed class {{model.System}}(Contexts contexts)
                : {{Runtime}}.EventSystem<{{context.Entity}}, {{model.Interface}}>(
                    contexts.{{context.Property}},
                    {{context.Lookup}}.{{model.Component.Name}},
                    {{Runtime}}.EventTarget.{{model.Declaration.Target}},
                    {{Runtime}}.EventType.{{model.Declaration.Type}},
                    {{context.Lookup}}.{{model.Listener}})
            {
                protected override void Notify(
                    {{model.Interface}} listener, {{context.Entity}} entity, {{Runtime}}.IComponent? component) =>
                    listener.{{model.Method}}(entity{{arguments}});
            }
            """);
    }

    static void WriteCleanup(SourceFile file, ContextModel context, ComponentDeclaration component) =>
        file.Paragraph($"""
            sealed class {CleanupName(context, component)}(Contexts contexts)
                : {Runtime}.CleanupSystem<{context.Entity}>(
                    contexts.{context.Property},
                    {context.Lookup}.{component.Name},
                    {Runtime}.CleanupMode.{component.Cleanup});
            """);

    /// <summary>
    /// With DestroyEntity, Health in the context Game gives DestroyHealthGameSystem, otherwise
    /// RemoveHealthGameSystem. The context's name keeps the systems of a shared component distinct.
    /// </summary>
    static string CleanupName(ContextModel context, ComponentDeclaration component) =>
        (component.Cleanup == CleanupMode.DestroyEntity ? "Destroy" : "Remove")
        + $"{component.Name}{context.Name}System";
}
