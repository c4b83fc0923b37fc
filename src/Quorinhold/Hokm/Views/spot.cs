using Quorinhold.Hokm.Views.Cards;

namespace Quorinhold.Hokm.Views;

/// <summary>What the card game's screens show of one place at the table.</summary>
sealed record SpotWidgets(
    Image InGameAvatar,
    Image InGameFrame,
    Label InGameNickname,
    PlayersProfileView MatchMakingPlayersProfileView,
    TurnTimerView TurnTimerView,
    HakemView hakemSkinView);

/// <summary>One of the four places at the table, and the player who is shown there.</summary>
sealed class @spot
{
    /// <summary>Empty while the place is free.</summary>
    public string UserId { get; set; } = "";

    /// <summary>The room seat, 1 to 4; 0 while the place is free.</summary>
    public int SpotId { get; set; }

    public required CardsPile handPile { get; init; }

    /// <summary>Where the seat's played card lies.</summary>
    public required CardsPile groundPile { get; init; }

    /// <summary>The tricks that the seat has taken.</summary>
    public required CardsPile OutPile { get; init; }

    /// <summary>There from the moment the card game is opened.</summary>
    public SpotWidgets Widgets
    {
        get => field ?? throw new InvalidOperationException("The card game has not been opened.");
        set;
    }

    public Image InGameAvatar => Widgets.InGameAvatar;

    public Image InGameFrame => Widgets.InGameFrame;

    public Label InGameNickname => Widgets.InGameNickname;

    public PlayersProfileView MatchMakingPlayersProfileView => Widgets.MatchMakingPlayersProfileView;

    public TurnTimerView TurnTimerView => Widgets.TurnTimerView;

    public HakemView hakemSkinView => Widgets.hakemSkinView;

    /// <summary>The avatar shown for a player whose own is not in the catalog.</summary>
    public string avatar { get; set; } = ItemPictures.DefaultAvatar;

    /// <summary>The frame shown for a player whose own is not in the catalog.</summary>
    public string Frame { get; set; } = ItemPictures.DefaultFrame;

    /// <summary>The catalog key of the seat's card back.</summary>
    public string BakCard { get; set; } = ItemPictures.DefaultCardBack;

    /// <summary>The name as its record spells it; a bot's is shown in the selected language's script.</summary>
    public string Name { get; set; } = "GuestPlayer";

    public bool IsBot { get; private set; }

    /// <summary>Whether a player or a bot sits here now.</summary>
    public bool IsTaken => UserId.Length > 0;

    /// <summary>The name as the table shows it, told apart from a seat of the same name.</summary>
    public string ShownName => SeatNames.Of(this);

    public void SetName(string value, bool isBot = false)
    {
        (Name, IsBot) = (value, isBot);
        SeatNames.Refresh(this);
    }

    public void SetAvatar(string key)
    {
        ItemPictures.Show(InGameAvatar, key, avatar);
        MatchMakingPlayersProfileView.SetAvatar(key);
    }

    public void SetFrame(string key)
    {
        ItemPictures.Show(InGameFrame, key, Frame);
        MatchMakingPlayersProfileView.SetFrame(key);
    }

    public void SetBackCard(string key)
    {
        BakCard = key;
        MatchMakingPlayersProfileView.SetBackCard(key);
        CardPreloader.PrepareBack(key);
    }

    /// <summary>Frees the place and sets its match-making card searching. The table keeps what it shows.</summary>
    public void ClearSpot()
    {
        (UserId, SpotId) = ("", 0);
        MatchMakingPlayersProfileView.SetToDefault();
        SeatNames.Refresh(null);
    }
}
