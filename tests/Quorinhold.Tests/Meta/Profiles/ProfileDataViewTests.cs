/*
 * Checks when a profile view is told about its record: on binding, on replacement and on a raised
 * update flag, until its listeners are cleared. NameLog notes each name it is given, so one string
 * shows the number and order of the calls.
 */
using Quorinhold.Meta.Profiles;

namespace Quorinhold.Tests.Meta.Profiles;

public sealed class ProfileDataViewTests() : MenuTest(Offline)
{
    [Fact]
    public void AViewFollowsItsRecordOnceUntilItIsCleared()
    {
        var entity = Core.CreateEntity();
        entity.AddVelmorProfileDataComponents(new("first", null));
        Game.Step();
        var view = new SceneObject("Card").Add(new NameLog());
        view.Init(entity);
        // Binding again applies the current profile a second time, hence "first first", but it
        // must not listen twice: "second" appears once.
        view.Init(entity);

        entity.ReplaceVelmorProfileDataComponents(new("second", null));
        Game.Step();
        // An edit inside the record replaces no component, so the flag on the next line is what
        // announces it.
        entity.velmorProfileDataComponents.value.DisplayName = "edited";
        entity.isVelmorProfileDataUpdateComponents = true;
        Game.Step();
        view.ClearListeners();
        entity.ReplaceVelmorProfileDataComponents(new("unheard", null));
        Game.Step();

        Assert.Equal("first first second edited", string.Join(' ', view.Names));
    }

    sealed class NameLog : VelmorProfileDataViewBase
    {
        public List<string?> Names { get; } = [];

        public override void ApplyProfileData(VelmorProfileData profileData) => Names.Add(profileData.DisplayName);
    }
}
