/*
 * Lets a script look at the game: print or save what is on the screen, wait for a change, or check
 * a state. The until commands wait up to a time limit, while the checks judge the present moment
 * and fail through Require with a PilotException. A check of something that takes time to appear
 * therefore needs an until before it.
 */
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Commands;

static class LookCommands
{
    [Command("see", "Prints the scenes, views, texts and tappable controls, with their positions.")]
    public static void See(HeadlessGame game, Words words) => Console.WriteLine(game.Describe());

    [Command("shot FILE.png", "Saves a picture of the screen.")]
    public static void Shot(HeadlessGame game, Words words) => game.Shot(words.Text());

    [Command("until TARGET [TIME]", "Waits until it is shown, at most 30 s by default.")]
    public static void Until(HeadlessGame game, Words words) =>
        game.Until(words.Target(), words.SecondsOr(HeadlessGame.Patience));

    [Command("until-gone TARGET [TIME]", "Waits until it is no longer shown.")]
    public static void UntilGone(HeadlessGame game, Words words) =>
        game.UntilGone(words.Target(), words.SecondsOr(HeadlessGame.Patience));

    [Command("until-tappable TARGET [TIME]", "Waits until a tap would reach it.")]
    public static void UntilTappable(HeadlessGame game, Words words)
    {
        // Kept outside the lambda, which is evaluated again while waiting: reading the target in
        // there would take another word at each try.
        var target = words.Target();
        game.Until(() => game.CanTap(target), words.SecondsOr(HeadlessGame.Patience), $"{target} to be tappable");
    }

    [Command("expect TARGET [\"TEXT\"]", "Fails unless it is shown now; with a text, unless it shows exactly that.")]
    public static void Expect(HeadlessGame game, Words words)
    {
        var target = words.Target();
        Require(game.Sees(target), $"{target} is not shown.");
        if (words.IsEmpty)
            return;

        // A target can show several texts, and one that equals the expected text whole is enough.
        // If it shows "Score" and "12", expecting "12" passes and "1" fails.
        var (expected, shown) = (words.Text(), game.TextsOf(target));
        Require(shown.Contains(expected), $"{target} shows \"{string.Join("\", \"", shown)}\".");
    }

    [Command("absent TARGET", "Fails if it is shown now.")]
    public static void Absent(HeadlessGame game, Words words)
    {
        var target = words.Target();
        Require(!game.Sees(target), $"{target} is shown.");
    }

    [Command("blocked TARGET", "Fails unless it is shown, but covered or disabled.")]
    public static void Blocked(HeadlessGame game, Words words)
    {
        var target = words.Target();
        // Must be checked too, since a target that is not shown cannot be tapped either and would
        // pass as blocked.
        Require(game.Sees(target), $"{target} is not shown.");
        Require(!game.CanTap(target), $"{target} can be tapped.");
    }

    [Command("heard SOUND", "Fails unless that sound group has been heard since the last such check of it.")]
    public static void Heard(HeadlessGame game, Words words)
    {
        var sound = words.Text();
        // The check uses up what it finds: after three plays RemoveAll returns 3 and the check
        // passes, but the next one fails until the sound is played again.
        Require(game.Sounds.RemoveAll(sound.Equals) > 0, $"'{sound}' was not heard.");
    }

    [Command("opened TEXT", "Fails unless the last link that the game opened contains the text.")]
    public static void Opened(HeadlessGame game, Words words)
    {
        var link = game.Links.LastOrDefault()?.OriginalString;
        // Comparing with true makes a missing link, where the result is null, a failure that
        // reports "none".
        Require(link?.Contains(words.Text()) == true, $"The last link was {link ?? "none"}.");
    }

    [Command("logged TEXT", "Fails unless a line of the log contains the text.")]
    public static void Logged(HeadlessGame game, Words words) =>
        Require(game.Log.Contains(words.Text()), "That was not logged.");

    /// <summary>
    /// As a setup command it can stand at the top of a script and so cover errors logged while the
    /// game starts.
    /// </summary>
    [Command("expect-error TEXT", "Declares errors that contain the text; one must come.", IsSetup = true)]
    public static void ExpectError(HeadlessGame game, Words words) => game.Log.ExpectError(words.Text());

    [Command("allow-error TEXT", "Declares errors that contain the text; none has to come.", IsSetup = true)]
    public static void AllowError(HeadlessGame game, Words words) => game.Log.AllowError(words.Text());

    /// <summary>
    /// The failure text is built by the caller even when the condition holds, so building it must
    /// work in the passing case too.
    /// </summary>
    static void Require(bool condition, string failure)
    {
        if (!condition)
            throw new PilotException(failure);
    }
}
