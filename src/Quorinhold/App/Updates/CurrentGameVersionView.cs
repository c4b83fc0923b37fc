/*
 * Fills the label both through a listener on the core context and by one direct call at creation.
 */
namespace Quorinhold.App.Updates;

/// <summary>Writes the build's version into the label on its object.</summary>
sealed class CurrentGameVersionView : Component, IAnyCurrentGameVersionListener
{
    public void OnAnyCurrentGameVersion(CoreEntity entity, string version, int buildId) =>
        Owner.Require<Label>().Localize("Shell/version", version);

    protected override void OnCreate()
    {
        var core = Contexts.sharedInstance.core;
        core.getAnyUniqueEntity().AddAnyCurrentGameVersionListener(this);
        // The version may have been set before the listener was added, so its present value is
        // passed on by hand.
        if (core.currentGameVersionEntity is { } build)
            OnAnyCurrentGameVersion(build, build.currentGameVersion.version, build.currentGameVersion.buildId);
    }
}
