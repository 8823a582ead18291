/*
 * Covers the admin menu's general page and the overrides it stores: environment, host, theme,
 * addressables mode and the long-press switch. The static getters of AdminMenuGameView take the
 * build's own value and return the stored override in its place when there is one. Tests of the
 * page open it through Open and work its controls, while the integration server is played by
 * scripted web answers. The server's address must be put into the project settings before the page
 * is opened, because the page asks for the list of environments when it opens.
 */
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminGamePageTests
{
    /// <summary>
    /// The tests script their answers at this address plus "/json", and the same text appears in
    /// the expected error messages, so the three have to change together.
    /// </summary>
    private const string Integration = "http://ci.quorrel.test";

    /// <summary>
    /// The entries differ on purpose: the first has a description with spaces around it to be
    /// trimmed, and the third has no name and so makes the reading end in an error.
    /// </summary>
    private const string Instances = """
        [
          { "name": "eu-demo-2", "description": "  the autumn build ", "web": "http://demo.quorrel.test" },
          { "name": "staging", "description": "", "web": "http://staging.quorrel.test" },
          { "description": "without a name" }
        ]
        """;

    [GameFact]
    public void The_overrides_read_as_the_build_until_one_is_stored()
    {
        using var online = new OnlineGame();
        Assert.Equal(BackOfficeEnvironment.Demo, AdminMenuGameView.ValidateEnvironment(BackOfficeEnvironment.Demo));
        Assert.Equal("http://built.in", AdminMenuGameView.ValidateHost("http://built.in"));
        Assert.Equal("autumn", AdminMenuGameView.GetThemeOverride("autumn"));
        Assert.False(AdminMenuGameView.ShouldShowWidgetInfoOnLongPress);

        // Enum overrides are stored as their numbers, hence the cast.
        AdminMenuGameView.Set(AdminMenuGameView.ENVIRONMENT_KEY, (int)BackOfficeEnvironment.Dev);
        AdminMenuGameView.Set(AdminMenuGameView.HOST_URL_KEY, "");
        AdminMenuGameView.Set(AdminMenuGameView.THEME_OVERRIDE_KEY, "winter");
        AdminMenuGameView.Set(AdminMenuGameView.ADDRESSABLES_MODE_KEY, (int)AddressableDeployMode.Pro);

        Assert.Equal(BackOfficeEnvironment.Dev, AdminMenuGameView.ValidateEnvironment(BackOfficeEnvironment.Demo));
        Assert.Equal("http://built.in", AdminMenuGameView.ValidateHost("http://built.in"));
        Assert.Equal("winter", AdminMenuGameView.GetThemeOverride("autumn"));

        // A build whose addressable content is local has nothing else to choose.
        Assert.Equal((int)AddressableDeployMode.Pre, AdminMenuGameView.GetAddressablesMode());
        // Pins the full name of the stored preference, since a changed name would leave overrides
        // already stored unread.
        Assert.True(Prefs.HasKey("game.admin.Quorrel.Admin.AdminMenuGameView.theme.override"));
    }

    [GameFact]
    public void The_environments_of_the_integration_server_follow_the_built_in_two_and_only_dev_takes_a_host()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer(Integration + "/json", Instances);
        ProjectSettingsRuntimeAsset.Load()!.AdminMenuSettings = new AdminMenuSettings(ContinuousIntegrationUrl: Integration);

        var page = Open(online);
        // Two entries are built in, so a count above 2 means that the server's answer has been
        // taken in.
        online.Game.RunUntil(() => page.environmentDropdown.Options.Count > 2);

        Assert.Equal(["Production", "Dev", "eu-demo-2 (the autumn build)", "staging"], page.environmentDropdown.Options);
        // Compares the environments behind the labels, in the same order: eu-demo-2 stands for
        // Demo and staging for Production.
        Assert.Equal(
            [BackOfficeEnvironment.Production, BackOfficeEnvironment.Dev, BackOfficeEnvironment.Demo, BackOfficeEnvironment.Production],
            page.Environments.Select(entry => entry.Environment));
        // The longer list leaves the choice at 0, Production, which is why the host field is still
        // locked on the next line.
        Assert.Equal(("http://demo.quorrel.test", 0), (page.Environments[2].Host, page.environmentDropdown.Value));
        Assert.False(page.environmentHost.Interactable);
        page.environmentDropdown.Choose(1);
        Assert.True(page.environmentHost.Interactable);
        page.environmentDropdown.Choose(2);
        Assert.False(page.environmentHost.Interactable);
        // The entry without a name is logged as an exception, yet the two read before it stay in
        // the list.
        online.Game.ExpectError("Unable to retrieve demo environments from http://ci.quorrel.test/json - exception");
    }

    [GameFact]
    public void Saving_an_environment_starts_over_without_the_old_preferences_and_stores_the_entrys_own_host()
    {
        using var online = OnlineGame.LoggedIn();
        // Gives the third entry a name so that the list is read without an error. Replace does
        // nothing when the text is not found, so this literal must match the one in Instances
        // exactly.
        online.Web.Answer(Integration + "/json", Instances.Replace("""{ "description": "without a name" }""", """{ "name": "last" }""", StringComparison.Ordinal));
        ProjectSettingsRuntimeAsset.Load()!.AdminMenuSettings = new AdminMenuSettings(ContinuousIntegrationUrl: Integration);
        // Stands in for any preference of the old environment, to show that saving clears them.
        Prefs.Set("a.stored.login", "token");
        var page = Open(online);
        online.Game.RunUntil(() => page.environmentDropdown.Options.Count > 2);

        // The typed host must lose against the entry's own, as entry 2 is not Dev and takes no
        // host from the field.
        page.environmentHost.Text = "http://typed.but.unused";
        page.environmentDropdown.Choose(2);
        page.environmentSave.Click();

        Assert.False(Prefs.HasKey("a.stored.login"));
        // The fallbacks passed here differ from the expected values, so these checks pass only if
        // the new overrides are there after the old preferences have gone.
        Assert.Equal(BackOfficeEnvironment.Demo, AdminMenuGameView.ValidateEnvironment(BackOfficeEnvironment.Production));
        Assert.Equal("http://demo.quorrel.test", AdminMenuGameView.ValidateHost("http://built.in"));
        Assert.Null(((DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>()).View);
    }

    [GameFact]
    public void A_failed_environment_list_leaves_the_built_in_entries_and_is_logged()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer(Integration + "/json", "down", 503);
        ProjectSettingsRuntimeAsset.Load()!.AdminMenuSettings = new AdminMenuSettings(ContinuousIntegrationUrl: Integration);

        var page = Open(online);
        // The list keeps its two entries on a failure, so there is no change to wait for and the
        // game simply runs on.
        online.Game.Run(1);

        Assert.Equal(["Production", "Dev"], page.environmentDropdown.Options);
        online.Game.ExpectError("Unable to retrieve demo environments from http://ci.quorrel.test/json - error");
        online.Game.ExpectError("Error on GET request");
    }

    /// <summary>
    /// UpdateTheme is called with the same name before and after the reset, so the stored theme is
    /// the one thing that differs between "midnight" and "halloween".
    /// </summary>
    [GameFact]
    public void A_stored_theme_wins_over_every_switch_until_it_is_reset_and_the_long_press_switch_is_kept()
    {
        using var online = OnlineGame.LoggedIn();
        var page = Open(online);
        Assert.Equal(ThemeManager.DefaultThemeName, page.themeDropdown.Options[0]);

        page.themeCustom.Text = "midnight";
        page.themeSave.Click();
        ThemeManager.Instance.UpdateTheme("halloween");
        Assert.Equal("midnight", ThemeManager.Instance.CurrentTheme);
        page.themeReset.Click();
        // The reset gives the default theme and not "halloween": the switch refused earlier is not
        // made up for later.
        Assert.Equal(ThemeManager.DefaultThemeName, ThemeManager.Instance.CurrentTheme);
        ThemeManager.Instance.UpdateTheme("halloween");
        Assert.Equal("halloween", ThemeManager.Instance.CurrentTheme);

        page.longPressInfoToggle.IsOn = true;
        Assert.True(AdminMenuGameView.ShouldShowWidgetInfoOnLongPress);
    }

    [GameFact]
    public void The_information_text_has_its_sections_in_order_and_the_player_once_logged_in()
    {
        using var online = OnlineGame.LoggedIn();

        // The public address is asked for when the page opens, and the page writes its text again when the address has come.
        var page = Open(online);
        online.Game.RunUntil(() => page.gameInfoText.Text.Contains(" - PublicIp: 127.0.0.1", StringComparison.Ordinal));
        var text = page.gameInfoText.Text;
        // The page must show what the static method generates, with nothing added or cut.
        Assert.Equal(AdminMenuGameView.GenerateInfoText(), text);

        Assert.StartsWith("<b>GENERAL:</b>", text, StringComparison.Ordinal);
        var heads = new[] { "<b>GENERAL:</b>", "\n<b>CAMPAIGNS:</b>", "\n<b>PLAYER:</b>", "\n<b>DEVICE:</b>", "\n<b>SMARTFOX:</b>" };
        var places = heads.Select(head => text.IndexOf(head, StringComparison.Ordinal)).ToList();
        Assert.Equal(places.Order(), places);
        // IndexOf gives -1 for a missing heading, and a leading -1 would still pass the order
        // check above, so absence is checked on its own.
        Assert.DoesNotContain(-1, places);
        Assert.Contains(" - Admin Port: 5050", text, StringComparison.Ordinal);
        Assert.Contains(" - PublicIp: 127.0.0.1", text, StringComparison.Ordinal);
        Assert.Contains(" - KorvaneId: " + online.Data.GetCachedIdUser(), text, StringComparison.Ordinal);
        Assert.Contains(" - Connected: True", text, StringComparison.Ordinal);
    }

    private static AdminMenuGameView Open(OnlineGame online) => AdminPages.Open<AdminMenuGameView>(online.Game, "General");
}
