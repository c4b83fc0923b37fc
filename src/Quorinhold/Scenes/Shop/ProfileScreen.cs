/*
 * Builds the profile page: a summary card above a form for the name, avatar and frame. Build
 * returns the two toggle groups, whose grids start empty, and AvatarEntry and FrameEntry are the
 * templates for their choices. Views on the summary card receive the labels and pictures they keep
 * up to date. Both the save button and the name field's submit event run the same local Submit,
 * which passes the field to the input service.
 */
using Quorinhold.App.Menu;
using Quorinhold.Economy;
using Quorinhold.Meta.Profiles;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Progress;

namespace Quorinhold.Scenes.Shop;

/// <summary>Who the player is and how they have done, above the form that changes name, avatar and frame.</summary>
static class ProfileScreen
{
    const string Category = "Landing";

    /// <summary>
    /// The handler is given as a function of the button component, because that component exists
    /// only once an entry is built from the template.
    /// </summary>
    public static readonly Template AvatarEntry = Entry(button => button.OnClickAvatar, Surface.Round);

    public static readonly Template FrameEntry = Entry(button => button.OnClickFrame, 0);

    public static void Open() => Navigation.Show(Category, InitialProfileItemsSystem.ViewName);

    public static ProfileToggleGroups Build(InputService input)
    {
        var page = new Page(Category, InitialProfileItemsSystem.ViewName);
        page.Header("Profile/title");
        AddSummary(page.Body.Card(Surface.Featured).Named("Summary"));

        var form = page.Body.Column(20).On(Surface.Card).Padded(new Insets(28, 20, 28, 40));
        Caption(form, "Profile/name");
        var name = form.Field("Nickname", "Profile/namePlaceholder", maxLength: InputService.LongestNickname);
        // An edit turns the text black again, so another colour put on the label lasts until the
        // next change. Nothing happens while the field has no label.
        name.Changed += _ => name.Label?.Color = Color.Black;
        var groups = page.Root.Add(new ProfileToggleGroups
        {
            AvatarTG = AddChoices(form, "Avatars", "Shop/avatar"),
            FrameTG = AddChoices(form, "Frames", "Shop/frame"),
        });
        // Reset runs at each showing, because the page and its field outlive a single visit.
        page.View.Showing += form.Add(new ProfileForm { Nickname = name }).Reset;

        page.Body.Spacer();
        page.Body.Button("Submit", "Profile/save", Submit, icon: "check").Sized(620, 140);
        name.Submitted += _ => Submit();
        return groups;

        // The field is handed over first, then the toast is picked by the name rule alone. A name
        // that passes reads as saved, and any other gets the rule with its shortest and longest
        // lengths.
        void Submit()
        {
            input.OnClickProfileSubmit(name);
            Toast.Show(InputService.IsNickname(name.Text)
                ? Locales.Text("Profile/saved")
                : Locales.Text("Profile/nameRule", InputService.ShortestNickname, InputService.LongestNickname));
        }
    }

    static void AddSummary(SceneObject card)
    {
        var top = card.Row(28).Wide(0);
        var avatar = top.Avatar(230);
        card.Add(new UserProfileView { Avatar = avatar.Face, Frame = avatar.Frame });

        var middle = top.Column(10).Growing();
        var name = middle.Value("", TextStyle.Title).Named("Name").OneLine().Sized(0, 92).Aligned(Anchor.Left);
        // Digits in a nickname are part of the name, so they are not changed to those of the
        // selected language.
        name.LocalDigits = false;
        card.Add(new UserNickNameView { Text = name });
        middle.LevelBar();
        card.Add(new BackCardView { Back = top.Picture(null, 140, 196).Named("CardBack") });

        card.StatisticsPanel();
        AddUserId(card);
    }

    static void AddUserId(SceneObject card)
    {
        var row = card.Strip(96, Surface.Well).Padded(28, 0);
        row.Text("Profile/id", TextStyle.Small with { Size = 32 }).OneLine();
        // The ellipsis stands in until the view writes the id. The id is kept left to right and,
        // below, in its own digits, so that it reads the same in either language.
        var id = row.Value("…", TextStyle.Body with { Size = 32 }).Named("UserId").OneLine().Growing().LeftToRight();
        id.LocalDigits = false;
        var view = row.Add(new NakamaUserIdView { text = id });
        // Copy is attached first and the toast second. The toast checks HasId, so a press before
        // the id is known says that there is none.
        row.IconButton("CopyId", "copy", view.Copy, size: 68)
            .OnClick(() => Toast.Show(Locales.Text(view.HasId ? "Profile/copied" : "Profile/noId")));
    }

    static void Caption(SceneObject form, string key) =>
        form.Text(key, TextStyle.Heading with { Size = 40 }).OneLine().Sized(0, 70).Aligned(Anchor.Left);

    /// <summary>
    /// Returns the toggle group on the grid itself, so the choices placed in that grid can share
    /// it.
    /// </summary>
    static ToggleGroup AddChoices(SceneObject form, string name, string captionKey)
    {
        Caption(form, captionKey);
        return form.Grid(columns: 6, spacing: 16).Named(name).Add<ToggleGroup>();
    }

    /// <summary>A choice while the item is owned, and until then a padlock that leads to the shop.</summary>
    static Template Entry(Func<SelectAvatarAndFrameBtn, Action> handler, float cornerRadius) => new("Entry", root =>
    {
        // A size of 0 is enough here, since the picture is then stretched to the cell with a
        // margin of 12.
        var icon = root.On(Surface.Well).Picture(null, 0).Stretched(12);
        icon.CornerRadius = cornerRadius;
        var details = root.Add(new ItemDetails { Icon = icon });

        var choice = root.Choice("Pick", surface: new PanelStyle(Color.Clear)).Stretched();
        choice.Silent().OnClick(handler(choice.Owner.Add(new SelectAvatarAndFrameBtn { ItemDetail = details })));
        // The padlock covers the cell in place of the choice, so a locked item leads to the shop
        // and cannot be picked.
        root.Tappable("Locked", ShopScreen.Open, Surface.Well with { Fill = Palette.Night.WithAlpha(0.62f) })
            .Stretched().InPlaceOf(choice).Icon("lock", 56);
        // The view gets both the toggle and its object, and hiding that object is what brings up
        // the padlock.
        root.Add(new InventoryItemView { Toggle = choice, item = choice.Owner });
    });
}
