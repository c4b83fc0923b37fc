using Microsoft.CodeAnalysis;

namespace Orvane.Generator;

/// <summary>Turns each ".keys" file of a project into a tree of catalog key constants, named after the file.</summary>
[Generator]
public sealed class KeyConstantsGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(static file => Path.GetExtension(file.Path) == ".keys")
            .Select(static (file, cancel) =>
                (Name: Path.GetFileNameWithoutExtension(file.Path), Text: file.GetText(cancel)?.ToString() ?? ""));

        context.RegisterSourceOutput(
            files,
            static (output, file) => output.AddSource($"{file.Name}.g.cs", new KeyTree(file.Text).Write(file.Name)));
    }
}
