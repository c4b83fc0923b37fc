/*
 * Measures frames that animate many sprites beside a long text, without the real game. Prepare
 * starts a small game whose first scene is empty and then loads the cards' scene, which BuildCards
 * fills with a tweened card for each matching asset and one label.
 */
using System.Numerics;

namespace Quorinhold.Bench.Scenarios;

sealed class FrameTime : WindowScenario
{
    const string Paragraph = "حکم بازی چهار نفره‌ای است با 52 برگ. حاکم خال حکم را برمی‌گزیند و هر گروه که زودتر هفت "
        + "دست بگیرد برندهٔ دور است. به Quorinhold خوش آمدید!";

    public override string Description => "52 moving cards and a Persian paragraph.";

    protected override double Target => 4;

    protected override HeadlessOptions Options => new() { EmbedServer = false };

    /// <summary>
    /// The cards open as a screen of the game does: the run has shown its first scene, and the cards' scene replaces
    /// it in the first frames measured.
    /// </summary>
    protected override void Prepare(HeadlessGame game)
    {
        game.Start(static () => new CardsGame());
        Stage.Load(CardsGame.Cards);
    }

    static void BuildCards()
    {
        // The number of cards follows the assets: one for each address in this folder with an
        // underscore in it.
        var faces = Assets.Addresses.Where(address => address.StartsWith("art/cards/") && address.Contains('_'));
        foreach (var address in faces.Order())
        {
            var card = new SceneObject(address) { Size = new Vector2(150, 210), Position = Somewhere() };
            card.Add(new Image { Sprite = Sprite.Load(address) });
            // Each card goes to and fro between two random places, at a pace of its own, so that
            // the cards keep moving for the whole run and out of step with one another.
            card.MoveTo(Somewhere(), Chance.Range(1f, 3f)).SetLoops(Tween.Forever, yoyo: true);
            // A linear turn of 360 degrees ends where it began, so the loop repeats without a jump
            // or a change of speed.
            card.RotateBy(360, Chance.Range(4f, 8f)).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        }

        new SceneObject("Text") { Size = new Vector2(960, 300) }.Add(new Label { Text = Paragraph });
    }

    static Vector2 Somewhere() => new(Chance.Range(-440f, 440f), Chance.Range(-840f, 840f));

    /// <summary>An empty first scene, and the cards.</summary>
    sealed class CardsGame : IGame
    {
        public const string Cards = "Cards";

        public IEnumerable<StartHook> StartHooks => [];

        public string FirstScene => "Empty";

        public IReadOnlyDictionary<string, Action> Scenes { get; } = new Dictionary<string, Action>
        {
            ["Empty"] = static () => { },
            [Cards] = BuildCards,
        };
    }
}
