namespace Quorinhold.Hokm.Views;

/// <summary>Crowns a seat while its player is the hakem.</summary>
sealed class HakemView : Component, IHakemListener, IHakemRemovedListener
{
    public required SceneObject Skin { get; init; }

    public bool linked { get; private set; }

    /// <summary>Follows this player until <see cref="unLink"/>; further calls meanwhile link nothing.</summary>
    public void initlistener(GameEntity player)
    {
        Skin.Active = player.isHakem;
        if (linked)
            return;
        linked = true;
        Owner.Link(player);
        player.AddHakemListener(this);
        player.AddHakemRemovedListener(this);
    }

    public void unLink()
    {
        linked = false;
        Owner.Unlink();
    }

    public void OnHakem(GameEntity entity) => Skin.Active = true;

    public void OnHakemRemoved(GameEntity entity) => Skin.Active = false;
}
