/*
 * Switches a seat's card between searching and found. Each setter starts a Reveal that nobody
 * awaits; it waits, loads the picture and only then shows it, so avatar, frame and card back may
 * appear in any order. SetToDefault hides all three and raises the search counter, which makes the
 * Reveals still under way give up.
 */
using Quorinhold.App.Ui;

namespace Quorinhold.Hokm.Views;

/// <summary>A seat's card on the match-making screen: searching, or the player who was found.</summary>
sealed class PlayersProfileView : HokmAnyView
{
    const float RevealDelay = 0.3f;

    /// <summary>Counts the returns to searching, so that a picture asked for before one is dropped.</summary>
    int search;

    public required Image avatar { get; init; }

    public required Image Frame { get; init; }

    public required Image BackCard { get; init; }

    public required Image searchFrame { get; init; }

    /// <summary>The placeholder shown while searching.</summary>
    public required Image GoldenAvatar { get; init; }

    public required Label Name { get; init; }

    public required FeedbackPlayer searchFeel { get; init; }

    public required FeedbackPlayer findFeel { get; init; }

    public string _avatar { get; init; } = ItemPictures.DefaultAvatar;

    public string _Frame { get; init; } = ItemPictures.DefaultFrame;

    public string _BakCard { get; init; } = ItemPictures.DefaultCardBack;

    public void SetAvatar(string key)
    {
        findFeel.Play();
        // The placeholder and search frame go only once the avatar has loaded, so the card is not
        // blank meanwhile.
        Reveal(avatar, key, _avatar, () => GoldenAvatar.Enabled = searchFrame.Owner.Active = false).Forget();
    }

    public void SetFrame(string key) => Reveal(Frame, key, _Frame, () => searchFrame.Owner.Active = false).Forget();

    public void SetBackCard(string key) => Reveal(BackCard, key, _BakCard).Forget();

    public void SetToDefault()
    {
        search++;
        avatar.Enabled = Frame.Enabled = BackCard.Enabled = false;
        GoldenAvatar.Enabled = searchFrame.Owner.Active = true;
        Name.Text = "";
        searchFeel.Play();
    }

    async Task Reveal(Image image, string key, string fallbackKey, Action? revealed = null)
    {
        // Asked for while search is 2, a picture is dropped if SetToDefault makes it 3 before the
        // load ends. The comparison comes after both awaits, so it covers the delay and the
        // loading alike.
        var askedIn = search;
        await Wait.Seconds(RevealDelay, Lifetime);
        // Without an address the image stays as it is and the revealed callback does not run.
        if (ItemPictures.AddressOf(key, fallbackKey) is not { } address)
            return;

        var sprite = await Assets.LoadAsync<Sprite>(address);
        if (askedIn != search)
            return;
        (image.Sprite, image.Enabled) = (sprite, true);
        revealed?.Invoke();
    }
}
