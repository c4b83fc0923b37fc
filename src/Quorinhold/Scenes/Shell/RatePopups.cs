/*
 * Builds two rating popups and wires their buttons to components that act on the presses.
 * BuildStarPrompt opens on a signal and sends the chosen star to a RateUsScoreView, which also
 * handles the market and form buttons. BuildCrosswordPrompt passes its answers to a MyRateUS that
 * holds the popup's view. In both, the component is created before the handlers are attached,
 * because the handlers are its own methods.
 */
using Quorinhold.App.RateUs;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>The prompts that ask for a rating. They last for the whole run.</summary>
static class RatePopups
{
    const int Stars = 5;

    public static void BuildStarPrompt()
    {
        // The popup listens for this id and the script is given it to send, so both must keep
        // using the same value.
        SignalId show = ("Shell", "ShowRateUs");
        var popup = new Popup("Shell", "RateUs", "Shell/rateTitle").ShowOn(show.Category, show.Name);
        popup.Root.Persist().Add(new VelmorRateUsScript { signalSender = show });

        popup.Body.Text("Shell/rateQuestion");
        var row = popup.Body.Row(14);
        var verdict = popup.Body.Box("Verdict").Sized(0, 80);
        var view = popup.Root.Add(new RateUsScoreView
        {
            stars = [.. Enumerable.Range(1, Stars).Select(number => AddStar(row, number))],
            starKeys = [.. Enumerable.Range(1, Stars).Select(number => $"Shell/stars{number}")],
            finger = verdict.Text("Shell/rateHint", TextStyle.Small).Owner,
            startKeyText = verdict.Value("", TextStyle.Heading),
            lowRateColor = Palette.Mist,
            HighRateColor = Palette.Saffron,
            RateUsBtn = popup.Body.Button("ToMarket", "Shell/rateInMarket", icon: "star").Wide(640),
            googleFromBtn = popup.Body.Button("ToForm", "Shell/rateFeedback", null, Tone.Secondary, "mail")
                .Wide(640).Inactive(),
        });

        // Index counts from 0, so the first star sends 0 and the fifth sends 4, while object names
        // and text keys run from 1 to 5.
        foreach (var (index, star) in view.stars.Index())
            star.OnClick(() => view.SetScore(index));
        // Starts disabled, so the market button cannot be pressed before a star has been
        // considered by the view.
        view.RateUsBtn.OnClick(view.RateUs).Interactable = false;
        view.googleFromBtn.OnClick(view.OpenGoogleForm);
        popup.Body.Button("NotNow", "Shell/later", view.BackClicked, Tone.Quiet).Sized(400, 108);
    }

    public static void BuildCrosswordPrompt()
    {
        var popup = new Popup("", "RateRequest", "Shell/rateTitle", closable: false);
        var prompt = popup.Root.Add(new MyRateUS { Panel = popup.View, myPrefesKey = "rateUsState" });
        popup.Body.Picture("art/ui/star_gold", 180);
        popup.Body.Text("Shell/rateRequest");
        popup.Body.Button("RateYes", "Shell/rateYes", prompt._YesIwantVote).Wide(0);
        var others = popup.Body.Row().Wide(0);
        others.Button("RateNever", "Shell/rateNever", prompt._NotAtAll, Tone.Quiet).Growing();
        others.Button("RateLater", "Shell/later", prompt._Later, Tone.Quiet).Growing();

        var close = popup.Body.IconButton("Close", "close", null, Tone.Danger, 96).At(Anchor.TopRight, 22, -30);
        // The back action and the close button share one handler, so both ways out behave alike.
        popup.Back = close.Owner.Add<InformClose>()._Close;
        close.OnClick(popup.Back);
    }

    static Toggle AddStar(SceneObject row, int number)
    {
        var star = row.Box($"Star{number}").Sized(140).AsToggle();
        star.Icon("star", 128).Tinted(Palette.Night.WithAlpha(0.55f));
        var gold = star.Picture("art/ui/star_gold", 140).Owner;
        // The gold star fades and grows over the dark one: at 0 it is invisible at scale 0.6, at
        // 0.5 half opaque at 0.8, and at 1 solid at full size.
        star.Look = on => (gold.Opacity, gold.Scale) = (on, new(0.6f + 0.4f * on));
        return star;
    }
}
