using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Velmor.Entities.Generator.Model;

/// <summary>A diagnostic that is yet to be reported.</summary>
sealed record Problem(DiagnosticDescriptor Rule, Place Place, string Subject, string Detail = "")
{
    public Diagnostic ToDiagnostic() =>
        Diagnostic.Create(Rule, Location.Create(Place.Path, Place.Span, Place.Lines), Subject, Detail);
}

/// <summary>A place in the source that, unlike a <see cref="Location"/>, does not hold on to its syntax tree.</summary>
sealed record Place(string Path, TextSpan Span, LinePositionSpan Lines)
{
    public static Place Of(ISymbol symbol)
    {
        var location = symbol.Locations[0];
        var lines = location.GetLineSpan();
        return new Place(lines.Path, location.SourceSpan, lines.Span);
    }
}
