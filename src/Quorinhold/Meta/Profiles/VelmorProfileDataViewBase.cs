/*
 * Binds a view to one entity at a time. Init drops the former binding, subscribes to both profile
 * events and shows the present record; both handlers lead to ApplyProfileData, which subclasses
 * supply. ClearListeners undoes the binding, also on destruction.
 */
namespace Quorinhold.Meta.Profiles;

/// <summary>The base of views that follow the profile record of one Core entity.</summary>
abstract class VelmorProfileDataViewBase
    : Component, IVelmorProfileDataComponentsListener, IVelmorProfileDataUpdateComponentsListener, IVelmorProfileView
{
    /// <summary>
    /// Null before the first Init and after ClearListeners.
    /// </summary>
    CoreEntity? followed;

    public virtual void OnVelmorProfileDataComponents(CoreEntity entity, VelmorProfileData value) =>
        ApplyProfileData(value);

    public virtual void OnVelmorProfileDataUpdateComponents(CoreEntity entity)
    {
        // This event carries no value, so the record is read from the entity; without one the view
        // keeps what it shows.
        if (entity.hasVelmorProfileDataComponents)
            ApplyProfileData(entity.velmorProfileDataComponents.value);
    }

    public abstract void ApplyProfileData(VelmorProfileData profileData);

    /// <summary>Follows this entity from now on, and shows its record if it has one.</summary>
    public virtual void Init(CoreEntity entity)
    {
        ClearListeners();
        followed = entity;
        Owner.Link(entity);
        entity.AddVelmorProfileDataComponentsListener(this);
        entity.AddVelmorProfileDataUpdateComponentsListener(this);
        OnVelmorProfileDataUpdateComponents(entity);
    }

    public void ClearListeners()
    {
        // Listeners are removed only from a living entity, but the field and the link are cleared
        // either way.
        if (followed.IsAlive())
        {
            followed.RemoveVelmorProfileDataComponentsListener(this);
            followed.RemoveVelmorProfileDataUpdateComponentsListener(this);
        }

        followed = null;
        Owner.Unlink();
    }

    protected override void OnDestroy() => ClearListeners();
}
