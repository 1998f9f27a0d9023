/*
 * Plays the map's menu the way a player would: a RoadHost goes to the map, Tap opens popups from
 * button to button, and the test then reads labels, settings or opened addresses. Preferences that
 * must be there from the start are set through the before callback, while settings are changed
 * once the map is reached. The last test needs no map and checks the settings reader by itself.
 */
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Menu;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Tests.Road;
using Pelloria.Platform.Input;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Results;

/// <summary>The map's menu and the about and credits popups under it, played with taps.</summary>
public sealed class MenuPopupTests
{
    private static string Instance(string template) => OpenPopups.InstanceName(template);

    /// <summary>
    /// The 0.6 seconds outlast a popup's opening animation and the half second a closing one stays,
    /// so the next tap meets a settled screen.
    /// </summary>
    private static void Tap(RoadHost road, string button)
    {
        road.Host.TapObject(road.Host.Get(button));
        road.Host.RunFor(0.6f);
    }

    private static string TextOf(RoadHost road, string name) => road.Host.Get(name).GetComponentInChildren<Label>()!.text;

    [Fact]
    public void A_language_chosen_from_the_menu_renames_the_open_menu_at_once()
    {
        using var road = new RoadHost();
        road.ToMap();
        Tap(road, "MenuButton");
        UIMenuPopup menu = road.Host.Get(Instance(PopupNames.MenuPopup)).GetComponent<UIMenuPopup>()!;
        Assert.Equal(("Menu", "Languages", "About"), (menu.title!.text, menu.languages!.text, menu.about!.text));

        Tap(road, "LanguagesButton");
        Tap(road, "Language_tr");
        // The same menu object is read again, still open under the language popup: its labels were
        // renamed in place and the menu was not rebuilt.
        Assert.Equal(("Menü", "Diller", "Hakkında"), (menu.title.text, menu.languages.text, menu.about.text));
        Assert.Equal("Ödüllü Reklamlar: Açık", menu.freebies!.label!.text);

        // Escape closes the popups one by one, the menu last, before it would quit.
        for (int i = 0; i < 2; i++)
        {
            road.Host.PressKey(Keys.Escape);
            road.Host.Step();
            road.Host.RunFor(0.6f);
        }
        Assert.Null(road.Find(Instance(PopupNames.LanguagePopup)));
        Assert.Null(road.Find(Instance(PopupNames.MenuPopup)));
        Assert.False(road.QuitAsked);
    }

    [Fact]
    public void The_freebies_switch_of_the_menu_turns_the_self_opening_offers_off_for_the_run()
    {
        using var road = new RoadHost(before: p => PreferenceKeys.RewardedAds.Set(p, 1));
        road.ToMap();
        Tap(road, "MenuButton");
        Tap(road, "FreebiesButton");
        Assert.False(road.Configure.rewardedAds);
        Assert.Equal("Freebies: Disable", TextOf(road, "FreebiesButton"));
        // Stored start value untouched: the next start takes it again.
        Assert.Equal(1, PreferenceKeys.RewardedAds.Get(road.Prefs));
    }

    /// <summary>
    /// For "de" these texts come out in English, the fallback for a language without its own.
    /// </summary>
    [Theory]
    [InlineData("en", "Credits", "The Pelloria team")]
    [InlineData("tr", "Katkıda Bulunanlar", "Pelloria ekibi")]
    [InlineData("de", "Credits", "The Pelloria team")]
    public void About_opens_the_credits_once_and_names_the_makers(string language, string credits, string makers)
    {
        using var road = new RoadHost(before: p => PreferenceKeys.Language.Set(p, language));
        road.ToMap();
        Tap(road, "MenuButton");
        Tap(road, "AboutButton");
        Assert.Equal(credits, TextOf(road, "CreditsButton"));
        Tap(road, "CreditsButton");
        UICreditsPopup popup = road.Host.Get(Instance(PopupNames.CreditsPopup)).GetComponent<UICreditsPopup>()!;
        Assert.Equal(makers, popup.blocks[0].Body.text);
        Assert.Contains("SIL Open Font Licence", popup.blocks[1].Body.text, StringComparison.Ordinal);

        // A second click while it is open opens no second one.
        road.Host.Get(Instance(PopupNames.AboutPopup)).GetComponent<UIAboutPopup>()!.CreditsButtonClick();
        road.Host.Step();
        // Children are counted by name, since Get hands back a single object and would not reveal
        // a second popup.
        int open = 0;
        foreach (var child in road.Host.Get(PopupOpener.CanvasName).Children)
            if (child.Name == Instance(PopupNames.CreditsPopup))
                open++;
        Assert.Equal(1, open);
    }

    /// <summary>
    /// The scheme decides: https opens, while file and javascript leave the browser's list empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_privacy_policy_opens_only_a_web_address(string address, bool opened)
    {
        using var road = new RoadHost();
        road.ToMap();
        // Written straight into the running configuration, past the check in GameSettings.Parse,
        // so the refusal has to come from the button's side. The with expression makes a copy and
        // leaves the earlier settings object as it was.
        road.Configure.settings = road.Configure.settings with { privacyPolicyUrl = address };
        Tap(road, "MenuButton");
        Tap(road, "AboutButton");
        Tap(road, "PrivacyPolicyButton");
        Assert.Equal(opened ? [address] : [], road.Host.Browser.Opened);
    }

    [Fact]
    public void A_privacy_address_in_the_settings_that_is_not_a_web_address_falls_back_to_the_built_in_one()
    {
        using var log = new Pelloria.Platform.Services.Log(console: false);
        GameSettings settings = GameSettings.Parse("""{ "privacyPolicyUrl": "file:///etc/passwd" }""", log);
        // Here the address is already refused while the settings are read, so it does not get as
        // far as the button.
        Assert.Equal(GameSettings.Defaults.privacyPolicyUrl, settings.privacyPolicyUrl);
    }
}
