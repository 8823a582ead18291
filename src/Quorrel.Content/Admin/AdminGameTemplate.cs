/*
 * Registers and builds the admin page of general settings. Build creates the controls in the
 * view's initializer, arranges those same instances in a scrolling list of titled panels, and then
 * attaches the view to the page. Save, Reset, Buttons, Switch and Section keep the repeated pieces
 * alike. The dropdowns are created without options and no events are subscribed here, so the page
 * takes its behaviour from the view that holds the references.
 */
using Quorrel.Admin;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Admin;

/// <summary>The "General" page: one section a setting, each with its Save and Reset, then the opener, the reconnect and the information.</summary>
internal sealed class AdminGameTemplate : IContentModule
{
    public void Register() => PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminGameMenu", Build);

    private static SceneObject Build()
    {
        // Each control is made once here and placed once below; one missing from the list would
        // exist in the view without being on the page. Some names differ from what the page shows:
        // the platform fields belong to the section keyed SpriteQuality. Three of the web view's
        // switches start on, while Transparent and LongPressInfo take the toggle's default.
        var view = new AdminMenuGameView
        {
            environmentDropdown = Kit.Dropdown("Environment"),
            environmentHost = Kit.TextField("EnvironmentHost", "Admin.Game.Host").WrittenFromTheLeft(),
            environmentSave = Save("EnvironmentSave"),
            environmentReset = Reset("EnvironmentReset"),
            localeDropdown = Kit.Dropdown("Locale"),
            localeSave = Save("LocaleSave"),
            localeReset = Reset("LocaleReset"),
            addressablesDropdown = Kit.Dropdown("Addressables"),
            addressablesSave = Save("AddressablesSave"),
            addressablesReset = Reset("AddressablesReset"),
            platformDropdown = Kit.Dropdown("SpriteQuality"),
            platformSave = Save("SpriteQualitySave"),
            platformReset = Reset("SpriteQualityReset"),
            themeDropdown = Kit.Dropdown("Theme"),
            themeCustom = Kit.TextField("ThemeCustom", "Admin.Game.ThemeCustom"),
            themeSave = Save("ThemeSave"),
            themeReset = Reset("ThemeReset"),
            longPressInfoToggle = Kit.Toggle("LongPressInfo"),
            WebViewUrl = Kit.TextField("WebViewUrl", "Admin.Game.WebViewUrl").WrittenFromTheLeft(),
            TransparentToggle = Kit.Toggle("Transparent"),
            ShowCloseButtonToggle = Kit.Toggle("ShowCloseButton", isOn: true),
            ShowDimToggle = Kit.Toggle("ShowDim", isOn: true),
            FullscreenToggle = Kit.Toggle("Fullscreen", isOn: true),
            OepnWebViewButton = Kit.SmallButton("OpenWebView", "Admin.Game.OpenWebView", Tone.Info),
            kvPromoInput = Kit.TextField("Promo", "Admin.Game.Promo"),
            reconnectButton = Kit.SmallButton("Reconnect", "Admin.Game.Reconnect", Tone.Reward),
            gameInfoText = Kit.Text("GameInfo", TextStyle.Note with { Size = 24 }).Tinted(Palette.Ink).Aligned(TextAlignment.TopLeft),
        };
        // With automatic sizing off, a long text keeps the size of 24 set in its style instead of
        // shrinking.
        view.gameInfoText.AutoSize = false;

        // The sections appear in the order given. LongPressInfo is a bare switch row with no panel
        // or buttons, and the web view's switches are nested as rows of its section. The
        // information text is 400 wide, close to the 420 of a section.
        var sections = Kit.Scroll("GameSections",
            Section("Admin.Game.Environment", view.environmentDropdown, view.environmentHost, Buttons(view.environmentSave, view.environmentReset)),
            Section("Admin.Game.Locale", view.localeDropdown, Buttons(view.localeSave, view.localeReset)),
            Section("Admin.Game.Addressables", view.addressablesDropdown, Buttons(view.addressablesSave, view.addressablesReset)),
            Section("Admin.Game.SpriteQuality", view.platformDropdown, Buttons(view.platformSave, view.platformReset)),
            Section("Admin.Game.Theme", view.themeDropdown, view.themeCustom, Buttons(view.themeSave, view.themeReset)),
            Switch("Admin.Game.LongPressInfo", view.longPressInfoToggle),
            Section("Admin.Game.WebView", view.WebViewUrl,
                Switch("Admin.Game.Transparent", view.TransparentToggle),
                Switch("Admin.Game.ShowCloseButton", view.ShowCloseButtonToggle),
                Switch("Admin.Game.ShowDim", view.ShowDimToggle),
                Switch("Admin.Game.Fullscreen", view.FullscreenToggle),
                view.OepnWebViewButton.Grow()),
            Section("Admin.Game.PromoSection", view.kvPromoInput, view.reconnectButton.Grow()),
            Kit.Panel("InfoPanel", view.gameInfoText.Width(400))).Grow().GrowDown();
        var page = AdminPagesTemplates.Page("AdminGameMenu", sections);
        // The view goes on last, when the controls it refers to already stand in the page.
        page.Add(view);
        return page;
    }

    /// <summary>
    /// The name must be given by the caller because the caption is the same on each of these
    /// buttons; only the object's name tells them apart in the tree.
    /// </summary>
    private static Button Save(string name) => Kit.SmallButton(name, "Admin.Game.Save", Tone.Go);

    private static Button Reset(string name) => Kit.SmallButton(name, "Admin.Game.Reset", Tone.Danger);

    // A section is too narrow for two long words side by side ("Zurücksetzen"), so the two stand one above the other, each the
    // section's width, their words at one size.
    private static Component Buttons(Button save, Button reset) =>
        Kit.Column(save.Grow(), reset.Grow()).Named("Actions").Gap(Sizes.Tight).With(new SameTextSize());

    /// <summary>
    /// The label grows to take the spare width, which pushes the toggle to the row's far end.
    /// </summary>
    private static Component Switch(string key, CanvasToggle toggle) => Kit.Row(Kit.Label(key, TextStyle.Body).Grow(), toggle);

    /// <summary>
    /// The panel's name is derived from the caption's key: "Admin.Game.Locale" gives
    /// "LocaleSection", and "Admin.Game.PromoSection" gives "PromoSectionSection". A key without
    /// that prefix would be kept whole. The caption is put ahead of the rows, so callers pass only
    /// what goes beneath it.
    /// </summary>
    private static Component Section(string key, params Component[] rows) =>
        Kit.Panel(key.Replace("Admin.Game.", "", StringComparison.Ordinal) + "Section", [Kit.Label(key, TextStyle.Caption), .. rows]).Width(420);
}
