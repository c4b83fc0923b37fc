/*
 * Checks what follows the language: fonts, materials and text sizes react to Locales.Selected,
 * while objects meant for one language react to the core context's language. The constructor
 * selects English so that each test starts from the same locale. Tests then change the language
 * and read the label or the object's active state.
 */
using Quorinhold.App.Ui.Fonts;
using Quorinhold.Scenes.Kit;
using Velmor.Engine;

namespace Quorinhold.Tests.App.Ui;

public sealed class LocalizedFontTests : GameTest
{
    public LocalizedFontTests() => Locales.Selected = Locale.English;

    [Fact]
    public void A_title_takes_each_language_its_own_font_material_and_spacing()
    {
        var title = new SceneObject("Canvas").Title("Kit/ok");
        // Persian comes first because English is already selected, so both rounds are real changes
        // of language.
        foreach (var (locale, font, spacing) in new[]
                 {
                     (Locale.Persian, "fonts/Vazirmatn-Bold", 0f), (Locale.English, "fonts/Vazirmatn-Black", 2f),
                 })
        {
            Locales.Selected = locale;
            Game.Wait(0.1);
            Assert.Equal((font, font, spacing), (title.Font?.Name, title.Material?.FontName, title.CharacterSpacing));
        }
    }

    [Fact]
    public void A_material_whose_font_never_comes_is_applied_after_five_seconds()
    {
        var label = new SceneObject("Text").Add<Label>();
        // Nothing gives this label the font that the material waits for. The material is therefore
        // still missing at 4.8 seconds and applied by 5.2.
        label.With(new LocalizeFontMaterialEvent
        {
            AssetReference = new LocalizedTextMaterial("TitleMaterial"),
            OnUpdateAsset = material => label.Material = material,
        });

        Game.Wait(4.8);
        Assert.Null(label.Material);
        Game.Wait(0.4);
        Assert.NotNull(label.Material);
    }

    /// <summary>
    /// The rows fit a smallest size of 0.6 times the English size but not below 10: 30 gives 18,
    /// while 14 would give 8.4 and gets 10.
    /// </summary>
    [Theory]
    [InlineData(30, 18)]
    [InlineData(14, 10)]
    public void Persian_shrinks_from_the_English_size_which_English_gets_back(float english, float smallest)
    {
        var label = new SceneObject("Text").Add(new Label { FontSize = english }).With(new LocalizedTextAutoSizer());

        Locales.Selected = Locale.Persian;
        Assert.Equal((true, english, smallest), (label.AutoSize, label.MaxFontSize, label.MinFontSize));

        // Stands for a size changed while Persian is shown. English must get back the size it
        // began with, not this 5.
        label.FontSize = 5;
        Locales.Selected = Locale.English;
        Assert.Equal((false, english), (label.AutoSize, label.FontSize));
    }

    [Fact]
    public void An_object_for_one_language_stays_off_until_that_is_the_known_language()
    {
        var core = Contexts.sharedInstance.core;
        // The test runs the event systems itself: a new core language reaches the object when
        // Execute is called.
        var events = new CoreEventSystems(Contexts.sharedInstance);
        var persian = new SceneObject("Persian").With(new ActiveDeactiveLocalizer { isActiveInPersian = true });
        // No language is known yet, so the object stays off even though it is marked for Persian.
        Assert.False(persian.Active);

        core.ReplaceCoreLanguage("fa");
        events.Execute();
        Assert.True(persian.Active);

        core.ReplaceCoreLanguage("en");
        events.Execute();
        // Created when English is already known and not marked for Persian, so it is active
        // without a further event.
        var other = new SceneObject("Other").With(new ActiveDeactiveLocalizer());
        Assert.Equal((false, true), (persian.Active, other.IsActiveInScene));
    }
}
