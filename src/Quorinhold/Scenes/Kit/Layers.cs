namespace Quorinhold.Scenes.Kit;

/// <summary>The canvas orders, back to front. Popups of one layer stack within the hundred orders above it.</summary>
static class Layers
{
    public const int Screen = 0;

    /// <summary>The cards, above the table's background and seats.</summary>
    public const int Cards = 100;

    /// <summary>What lies above the cards, and a card while it is dragged.</summary>
    public const int Hud = 200;

    /// <summary>Notices that may come over any screen, such as a lost connection: beneath every popup and sheet.</summary>
    public const int Notice = 290;

    /// <summary>Ordinary popups: the only ones that a change of screen closes.</summary>
    public const int Popup = 300;

    public const int Reward = 400;

    /// <summary>Flying coins and floating amounts.</summary>
    public const int Effects = 500;

    public const int Tooltip = 600;
    public const int Busy = 700;
    public const int Ads = 800;

    /// <summary>Updates and message dialogs.</summary>
    public const int System = 900;

    public const int Toast = 1000;
    public const int Splash = 32767;
}
