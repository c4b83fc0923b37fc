namespace Quorinhold.Hokm.Online.Writers;

/// <summary>Keeps the local player's properties in step with its profile and equipment.</summary>
sealed class SetPlayerPropertiesFeature : Feature
{
    public SetPlayerPropertiesFeature(Contexts contexts) : base("SetPlayerPropertiesSystem")
    {
        Add(new SetplayerAvatarSystem(contexts));
        Add(new SetPlayerNicknameSystem(contexts));
        Add(new SetPlayerAvatarBorderSystem(contexts));
        Add(new SetPlayerBackCardSystem(contexts));
        Add(new SetPlayerUserIdSystem(contexts));
    }
}
