/*
 * Follows a start from the loading screen to the menu, and the native splash on its own. Most
 * tests start the game, wait with Game.Until for a state of the stage, and then examine the
 * objects found there. For failing tasks, LoadingOnly stands in for the whole game: it puts
 * CountingTask instances on the real loading screen and has an empty menu scene to arrive at.
 */
using Quorinhold.App.Language;
using Quorinhold.App.Splash;
using Quorinhold.App.Startup;
using Quorinhold.Pilot.Headless;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Shell;

namespace Quorinhold.Tests.App;

public sealed class StartupTests : GameTest
{
    /// <summary>
    /// Climbs to the topmost parent, whose name tells the loading screen's objects from the menu's.
    /// </summary>
    static SceneObject Root(SceneObject item) => item.Parent is { } parent ? Root(parent) : item;

    [Theory]
    [InlineData("")]
    [InlineData("tlh")]
    public void An_unusable_stored_language_falls_back_instead_of_hanging(string stored)
    {
        Preferences.SetString(PrefsLangKey.langKey, stored);
        Game.Start();

        Game.Until(SceneNames.MainMenu);

        Assert.Equal(Locale.English, Locales.Selected);
    }

    [Fact]
    public void The_loading_screen_hands_over_to_the_menu_without_showing_its_emblem_over_the_menus()
    {
        Game.Start();
        var handOver = 0;
        // Runs until the menu is seen and the loading scene is gone, so each frame in which both
        // exist is examined.
        while (!Game.Sees("MainMenu") || Stage.IsLoaded(SceneNames.Loading))
        {
            Game.Step();
            var logos = Stage.FindAll<Image>().Where(logo => logo.Sprite?.Name == "art/ui/logo" && logo.Owner.IsShown);
            // Both screens show the same logo sprite, so the two are told apart by their root.
            // Frames that lack either one are skipped.
            var (loading, menu) = (logos.FirstOrDefault(IsLoading), logos.FirstOrDefault(logo => !IsLoading(logo)));
            if (loading is null || menu is null)
                continue;

            handOver++;
            var screen = Root(loading.Owner);
            var seen = Seen(loading.Owner);
            // As soon as the screen is less than fully opaque, its logo must have no visible
            // opacity left. A screen at 0.5 with a logo still at 0.4 would give 0.2 and fail.
            Assert.True(screen.Opacity == 1 || seen == 0, $"{seen} over {screen.Opacity}");
        }

        // The check in the loop runs only in frames with both logos. Without this count the test
        // would pass if there had been none.
        Assert.InRange(handOver, 2, int.MaxValue);

        static bool IsLoading(Image logo) => Root(logo.Owner).Name == "LoadingScreen";

        // Opacity multiplies down the tree: 0.5 under a parent of 0.5 is seen as 0.25.
        static float Seen(SceneObject item) => item.Opacity * (item.Parent is { } parent ? Seen(parent) : 1);
    }

    [Fact]
    public void What_the_menu_built_as_it_loaded_is_in_the_oldest_generation_when_the_loading_screen_begins_to_go()
    {
        Game.Start();
        Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu));
        var menu = Stage.LoadedScenes.Single(scene => scene.Name == SceneNames.MainMenu);
        // Taken before the fade begins. The list also keeps the objects alive, so their generation
        // can be read later.
        var built = Stage.Objects(includeInactive: true).Where(item => item.Scene == menu).ToList();
        var loading = Stage.Objects().Single(item => item.Name == "LoadingScreen");
        Assert.Equal(1, loading.Opacity);

        Game.Until(() => loading.Opacity < 1);

        Assert.NotEmpty(built);
        // An object gets to the oldest generation by surviving collections, so these must have
        // happened while the loading screen still covered the menu. All passes on an empty list,
        // hence the check before it.
        Assert.All(built, item => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(item)));
    }

    [Fact]
    public void The_menu_is_built_while_the_loading_screen_stays_up_and_uncovered_only_once_its_stay_is_over()
    {
        Game.Start();
        Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu));
        var stay = Stage.Find<FakeTimeAsync>()!;
        var loading = Stage.Objects().Single(item => item.Name == "LoadingScreen");
        // The menu is loaded before the stay has begun to count, and the screen still covers it
        // fully.
        Assert.Equal((0, 1f), (stay.current, loading.Opacity));

        Game.Until(() => loading.Opacity < 1);

        Assert.Equal(stay.max, stay.current);
    }

    [Fact]
    public void A_failed_task_shows_its_reason_and_a_retry_runs_only_that_task_again()
    {
        var (faulty, sound) = (new CountingTask(failures: 2), new CountingTask(failures: 0));
        Game.Start(() => new LoadingOnly(faulty, sound));

        // The faulty task fails in runs 1 and 2 and succeeds in run 3, after the second retry. The
        // sound task stays at one run, which shows that a retry leaves finished tasks alone.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Game.Until(Target.Text($"failure {attempt}"));
            Assert.False(Stage.IsLoaded(SceneNames.MainMenu));
            Game.Tap("Retry");
        }

        Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu) && !Stage.IsLoaded(SceneNames.Loading));
        Assert.Equal((3, 1), (faulty.Runs, sound.Runs));
    }

    [Fact]
    public void The_splash_keeps_the_logo_up_for_its_time_and_its_bar_never_falls()
    {
        // The lambdas below capture these variables, so assigning them later changes what the
        // running splash reads.
        var (progress, ready) = (0.5f, false);
        var view = NativeSplashBoot.Show(new NativeSplashSettings());
        view.StartRoutine(view.Play(Sprite.Load("art/ui/logo"), () => progress, () => ready));
        Game.Wait(1.2);

        (progress, ready) = (0.3f, true);
        Game.Wait(0.3);

        // Progress fell from 0.5 to 0.3, but the bar keeps its highest value. The splash is still
        // up at 1.5 seconds although ready is true, and is gone by 2.
        Assert.Equal(0.5f, view.Owner.Find("BarFill")!.Require<Panel>().FillAmount);
        Game.Wait(0.5);
        Assert.False(NativeSplashBoot.IsActive);
    }

    sealed class CountingTask(int failures) : BaseAsyncTask
    {
        public int Runs { get; private set; }

        protected override async Task LoadAction()
        {
            await Wait.Seconds(0.5);
            // The run is counted before it can fail, so the message carries the number of the
            // attempt that the test waits for.
            if (++Runs <= failures)
                throw new IOException($"failure {Runs}");
            IncreaseValue(1);
        }
    }

    sealed class LoadingOnly(params BaseAsyncTask[] tasks) : IGame
    {
        public IEnumerable<StartHook> StartHooks => [];

        public string FirstScene => SceneNames.Loading;

        public IReadOnlyDictionary<string, Action> Scenes => new Dictionary<string, Action>
        {
            [SceneNames.Loading] = () =>
            {
                var controller = LoadingScreen.Build();
                Array.ForEach(tasks, task => controller.Add(task));
            },
            [SceneNames.MainMenu] = () => { },
        };
    }
}
