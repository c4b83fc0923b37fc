using System.Reflection;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.App.DevTools;

/// <summary>A designer's list of the assets that are to be given addresses.</summary>
sealed class AddressablePrefabMarker
{
    public List<Template?> markedPrefabs { get; } = [];
    public List<object> markedAssets { get; } = [];

    public bool HasmarkedPrefabs => markedPrefabs.Count > 0;

    /// <summary>Moves the templates into the list of assets, each once.</summary>
    public void Fix()
    {
        markedAssets.AddRange(markedPrefabs.OfType<Template>().Except(markedAssets).ToList());
        markedPrefabs.Clear();
    }
}

/// <summary>A designer's choice of the layer on which some templates are to be drawn.</summary>
sealed class CanvasSortingLayerPrefabMarker
{
    public List<Template> markedPrefabs { get; } = [];
    public string? savedLayerName { get; private set; }
    public string? selectedLayerName { get; set; }

    public bool isSavedAlready => !string.IsNullOrEmpty(savedLayerName);

    public void OnValueChanged() => savedLayerName = selectedLayerName;

    /// <summary>From the back to the front.</summary>
    public static IEnumerable<string> GetSortingLayerNames() =>
        typeof(Layers).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(layer => layer.GetValue(null))
            .Select(layer => layer.Name);
}

/// <summary>Holds the templates with which a crossword grid is laid out by hand.</summary>
sealed class InstanciatePrefabInEditor : Component
{
    public required IReadOnlyList<Template> Cells { get; init; }
    public required IReadOnlyList<Template> Arrows { get; init; }
    public SceneObject? Parent { get; init; }

    /// <summary>The distance between cells.</summary>
    public float dist { get; init; } = 1.32f;
}
