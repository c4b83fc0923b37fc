/*
 * Hides the tiles on enabling, then runs a routine that shows a random hidden one, waits, and
 * repeats until none is left. Disabling stops the routine, so the next enabling starts over with
 * every tile hidden.
 */
namespace Quorinhold.App.DevTools;

/// <summary>Reveals letter tiles one by one, in random order and with random faces.</summary>
sealed class MyTest : Component
{
    /// <summary>The seconds between reveals.</summary>
    public required float time { get; init; }

    public required IReadOnlyList<UiCrowssWordElement> elementUI { get; init; }
    public required IReadOnlyList<Sprite> sprites { get; init; }
    public required IReadOnlyList<string> characters { get; init; }

    protected override void OnEnable()
    {
        foreach (var tile in elementUI)
            tile.SetActive(false);
        StartRoutine(Reveal());
    }

    protected override void OnDisable() => StopRoutines();

    IEnumerable<Task?> Reveal()
    {
        // The hidden tiles are listed afresh each round, and the pattern matches only a list with
        // at least one. Each round must therefore set Isenable through SetActive, or the loop
        // would never end.
        while (elementUI.Where(tile => !tile.Isenable).ToList() is [_, ..] hidden)
        {
            var tile = Chance.Pick(hidden);
            tile.Set(Chance.Pick(sprites), Chance.Pick(characters));
            tile.SetActive(true);
            yield return Wait.Seconds(time);
        }
    }
}

sealed class UiCrowssWordElement(Image image, Label text)
{
    public bool Isenable { get; private set; }

    public void SetActive(bool shown) => Isenable = image.Enabled = text.Enabled = shown;

    public void Set(Sprite sprite, string letter)
    {
        image.Sprite = sprite;
        TextReader.ConvertToPersian(text, letter);
    }
}
