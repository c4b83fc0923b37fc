namespace Quorinhold.Meta.Leaderboards.Tournaments;

/// <summary>Shows the tournament score, and hides itself when its scene is not being played as a tournament.</summary>
sealed class InGameTournomentScoreView : Component
{
    public required Label scoreText { get; init; }

    protected override void OnEnable()
    {
        Stage.SceneLoaded += OnSceneLoaded;
        TournomentService.Required.onGetScore += Show;
    }

    protected override void OnDisable()
    {
        Stage.SceneLoaded -= OnSceneLoaded;
        TournomentService.instance?.onGetScore -= Show;
    }

    void OnSceneLoaded(Scene scene) =>
        Owner.Active =
            TournomentService.instance is { isTorunomentOn: true } service && scene.Name == service.sceneName;

    void Show(int score, int maximum) => scoreText.Text = $"{score}/{maximum}";
}
