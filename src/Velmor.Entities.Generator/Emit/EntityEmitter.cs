/*
 * Turns the components and events of a context into the members of its entity class, which call
 * the runtime's entity methods with constants from the context's look-up class. Components without
 * fields become a bool property, and the others get a getter, a presence test and add, replace and
 * remove methods. Listener components take the same route as components with fields and then gain
 * overloads for a single listener. Parameters and Arguments are shared with ContextEmitter, so
 * that both classes have matching signatures.
 */
using Velmor.Entities.Generator.Model;
using static Velmor.Entities.Generator.Emit.SourceFile;

namespace Velmor.Entities.Generator.Emit;

/// <summary>Writes the entity type of a context, with typed accessors for each of its components.</summary>
static class EntityEmitter
{
    public static void Write(SourceFile file, ContextModel context)
    {
        // Each name brings its own leading comma, because the list follows the base class: a
        // shared Health adds ", IHealthEntity", and no shared components add nothing.
        var interfaces = string.Concat(context.Components.Where(it => it.IsShared).Select(it => $", I{it.Name}Entity"));
        file.Block($"sealed partial class {context.Entity} : {Runtime}.Entity{interfaces}", () =>
        {
            foreach (var component in context.Components)
            {
                var index = $"{context.Lookup}.{component.Name}";
                if (component.IsFlag)
                    WriteFlag(file, component, index);
                else
                    WriteData(file, component.Name, component.Type, component.Fields, index);
            }

            foreach (var model in context.Events)
                WriteListener(file, model, $"{context.Lookup}.{model.Listener}");
        });
    }

    /// <summary>Writes, for each component of several contexts, the interface that their entities share.</summary>
    public static void WriteInterfaces(SourceFile file, IEnumerable<ComponentDeclaration> shared)
    {
        // The entity classes implement these members implicitly, so names, types and parameters
        // here must match what WriteFlag and WriteData emit. A change on one side alone stops the
        // generated code from compiling.
        foreach (var component in shared)
        {
            var (name, parameters) = (component.Name, Parameters(component.Fields));
            file.Block($"interface I{name}Entity", () => file.Line(component.IsFlag
                ? $"bool is{name} {{ get; set; }}"
                : $$"""
                    {{component.Type}} {{name.LowerFirst().Escaped()}} { get; }
                    bool has{{name}} { get; }
                    void Add{{name}}({{parameters}});
                    void Replace{{name}}({{parameters}});
                    void Remove{{name}}();
                    """));
        }
    }

    /// <summary>
    /// A field x of type int gives "int newX". The "new" prefix also keeps parameters apart from
    /// the locals "component" and "entity" in the emitted methods.
    /// </summary>
    public static string Parameters(IEnumerable<Field> fields) => fields.Joined(it => $"{it.Type} {it.Parameter}");

    public static string Arguments(IEnumerable<Field> fields) => fields.Joined(it => it.Parameter);

    static void WriteFlag(SourceFile file, ComponentDeclaration flag, string index) => file.Paragraph($$"""
        /// <inheritdoc cref="{{flag.Type}}"/>
        public bool is{{flag.Name}}
        {
            get => HasComponent({{index}});
            set => SetFlag<{{flag.Type}}>({{index}}, value);
        }
        """);

    static void WriteData(SourceFile file, string name, string type, IReadOnlyList<Field> fields, string index)
    {
        var (parameters, arguments) = (Parameters(fields), Arguments(fields));
        file.Line($"""
            /// <inheritdoc cref="{type}"/>
            public {type} {name.LowerFirst().Escaped()} => ({type})GetComponent({index});
            public bool has{name} => HasComponent({index});
            public void Add{name}({parameters}) => AddComponent({index}, Make{name}({arguments}));
            public void Replace{name}({parameters}) => ReplaceComponent({index}, Make{name}({arguments}));
            public void Remove{name}() => RemoveComponent({index});
            """);
        // Add and Replace both get their component from this emitted method, which reuses a pooled
        // instance if there is one. Both branches set every declared field, so a reused instance
        // does not carry old field values over. A field left out of the loop below would do so.
        file.Block($"{type} Make{name}({parameters})", () =>
        {
            file.Line($"var component = TakePooled<{type}>({index});");
            file.Line("if (component is null)");
            file.Line($"    return new {type} {{ {fields.Joined(it => $"{it.Name.Escaped()} = {it.Parameter}")} }};");
            foreach (var field in fields)
                file.Line($"component.{field.Name.Escaped()} = {field.Parameter};");
            file.Line("return component;");
        });
    }

    /// <summary>
    /// The listener component is treated as one with a single field, "value", that holds the list
    /// of listeners; the class itself comes from SystemEmitter.
    /// </summary>
    static void WriteListener(SourceFile file, EventModel model, string index)
    {
        var name = model.Listener;
        WriteData(file, name, name + "Component", [new Field("value", $"{Generic}.List<{model.Interface}>")], index);
        // These overloads take one listener where those from WriteData take the whole list or
        // nothing. Remove edits the stored list in place: with two listeners, removing one leaves
        // a count of 1 and the list is put back through Replace; removing the last drops the
        // component, unless the caller passes false.
        file.Paragraph($$"""
            public void Add{{name}}({{model.Interface}} value) => Replace{{name}}(ListenersWith({{index}}, value));
            public void Remove{{name}}({{model.Interface}} value, bool removeComponentWhenEmpty = true)
            {
                var listeners = this.{{name.LowerFirst()}}.value;
                listeners.Remove(value);
                if (removeComponentWhenEmpty && listeners.Count == 0)
                    Remove{{name}}();
                else
                    Replace{{name}}(listeners);
            }
            """);
    }
}
