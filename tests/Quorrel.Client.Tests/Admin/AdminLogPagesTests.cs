/*
 * Covers the two admin pages for logging. The first sets levels and categories directly on the
 * loggers; the second, the legacy one, switches categories in KVLog and in the current
 * DebugUserSettings profile together, and lets profiles be created, chosen and deleted. The tests
 * click the pages' own controls and then read the loggers or settings behind them, with Offered
 * summing up which profile buttons are visible.
 */
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminLogPagesTests
{
    [GameFact]
    public void The_log_page_sets_a_loggers_level_and_switches_its_categories_in_memory()
    {
        using var online = new OnlineGame();
        var page = Open<AdminMenuLogView>(online, "Log Settings");
        Assert.Equal(LoggerRegistry.GetLoggers().Count, page.Loggers.Count);
        var core = page.Loggers.First(entry => entry.logger is CoreLogger);
        Assert.Equal(["Debug", "Info", "Warning", "Error", "Assert", "Fatal"], core.profileDropDown!.Options);
        Assert.Equal("CoreLogger", core.LogLoggerGo.GetComponentsInChildren<CanvasText>().First().Text);

        // The level's number serves as the index of the option, so the list has to keep Debug in
        // the place that its enum value names.
        core.profileDropDown.Choose((int)LogLevels.Debug);
        Assert.Equal(LogLevels.Debug, CoreLogger.GetInstance().GetLevel());

        var admin = page.Categories.First(item => item.parentLogger.logger is CoreLogger && item.cat.Name == "Admin");
        Assert.Equal(("<b>Admin</b>", admin.cat.IsEnabled), (admin.text!.Text, admin.toggle!.IsOn));
        var before = admin.cat.IsEnabled;
        // Turned to the opposite of its present state, so the test holds whether the category
        // starts on or off.
        admin.toggle.IsOn = !before;
        Assert.Equal(!before, admin.cat.IsEnabled);
    }

    /// <summary>
    /// The buttons follow the typed name: an unused name offers New, one's own profile offers Save
    /// and Delete, and "All" and "default" offer nothing.
    /// </summary>
    [GameFact]
    public void The_legacy_log_page_switches_categories_into_the_profile_and_offers_only_what_a_typed_name_allows()
    {
        using var online = new OnlineGame();
        var page = Open<AdminMenuLegacyLogView>(online, "Legacy Log Settings");
        Assert.Equal(ProjectSettings.LogSettings.LogCategories.Count, page.logItems.Count);

        // A profile of one's own, created under the typed name with its case kept, and chosen.
        page.profileNameInput.Text = "Mine";
        Assert.Equal((false, true, false), Offered(page));
        page.newButton.Click();
        Assert.Equal(("Mine", "Mine"), (DebugUserSettings.Profile!.ProfileName, page.profileDropDown.Options[page.profileDropDown.Value]));
        Assert.Equal((true, false, true), Offered(page));

        var item = page.logItems[0];
        item.toggle!.IsOn = true;
        // The running log and the stored profile are separate states, and one switch has to change
        // both.
        Assert.True(KVLog.IsEnabled(item.logCat.Category));
        Assert.True(DebugUserSettings.IsLogEnabled(item.logCat.Category));
        item.toggle.IsOn = false;
        Assert.False(KVLog.IsEnabled(item.logCat.Category));
        Assert.False(DebugUserSettings.IsLogEnabled(item.logCat.Category));
        Assert.Equal($"<b>{item.logCat.FriendlyName}</b> <i>({item.logCat.Category.Replace(".", ".\u200B")})</i>", item.text!.Text);

        // Another profile and back: the switches show the log as it is.
        page.profileDropDown.Choose(DebugUserSettings.ProfileNames.ToList().IndexOf("All"));
        Assert.Equal(("All", (false, false, false)), (page.profileNameInput.Text, Offered(page)));
        page.profileDropDown.Choose(DebugUserSettings.ProfileNames.ToList().IndexOf("Mine"));
        Assert.All(page.logItems, view => Assert.Equal(KVLog.IsEnabled(view.logCat.Category), view.toggle!.IsOn));

        // Lower case on purpose: the profile is called "Default", and a difference in case must
        // not make the name count as new.
        page.profileNameInput.Text = "default";
        Assert.Equal((false, false, false), Offered(page));
        page.profileNameInput.Text = "Mine";
        page.deleteButton.Click();
        // Deleting the chosen profile falls back to Default, in the settings as well as in the
        // dropdown.
        Assert.Equal("Default", DebugUserSettings.Profile!.ProfileName);
        Assert.DoesNotContain("Mine", DebugUserSettings.ProfileNames);
        Assert.Equal("Default", page.profileDropDown.Options[page.profileDropDown.Value]);
    }

    [GameFact]
    public void Enable_all_and_disable_all_switch_every_listed_category()
    {
        using var online = new OnlineGame();
        var page = Open<AdminMenuLegacyLogView>(online, "Legacy Log Settings");

        page.enableAllButton!.Click();
        // The switch and the log are checked together, so a switch that moves without its category
        // fails here.
        Assert.All(page.logItems, view => Assert.True(view.toggle!.IsOn && KVLog.IsEnabled(view.logCat.Category)));
        page.disableAllButton!.Click();
        // With "or" inside Assert.False, both the switch and the category must be off.
        Assert.All(page.logItems, view => Assert.False(view.toggle!.IsOn || KVLog.IsEnabled(view.logCat.Category)));
    }

    /// <summary>
    /// Reads the buttons' visibility as one tuple in the order save, new, delete, so (false, true,
    /// false) means that New alone is offered.
    /// </summary>
    private static (bool Save, bool New, bool Delete) Offered(AdminMenuLegacyLogView page) =>
        (page.saveButton.SceneObject.ActiveSelf, page.newButton.SceneObject.ActiveSelf, page.deleteButton.SceneObject.ActiveSelf);

    private static T Open<T>(OnlineGame online, string title)
        where T : class => AdminPages.Open<T>(online.Game, title);
}
