namespace Quorinhold.Hokm.Rules.Cards;

/// <summary>Makes the cards of each round, says which may be played, and turns a chosen card into a play.</summary>
sealed class CardFeature : Feature
{
    public CardFeature(Contexts contexts) : base("CardFeature")
    {
        Add(new CreateCardsAfterStartSystem(contexts));
        Add(new CreateCardInDeckSystem(contexts));
        Add(new AddAllComponentsToCardEntitySystem(contexts));
        Add(new CardClickManagerSystem(contexts));
        Add(new MouseDownOnCardHandlerSystem(contexts));
        Add(new PlayableCardSystem(contexts));
        Add(new ManageCardViewInSelectInHandGameStateSystem(contexts));
        Add(new ManageCardViewInSelectInHandGameStateWhenDonHaveZamineCardSystem(contexts));
        Add(new ManageCardViewAfterChangeTurnStateSystem(contexts));
        Add(new ManageCardViewInCantSetInputGameStateSystem(contexts));
        Add(new ManageGroundViewInCardsHandStateSystem(contexts));
    }
}
