/*
 * Checks the reset buttons of the admin menu's preferences page in a logged-in game. Each test
 * first stores a value that differs from the reset one, clicks, and waits until the button is
 * interactable again, which is the page's sign that the work is over.
 */
using Quorrel.Admin;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminPrefsPageTests
{
    [GameFact]
    public void The_tutorial_reset_waits_disabled_in_grey_and_ends_in_green_once_the_settings_are_saved()
    {
        using var online = OnlineGame.LoggedIn();
        TutorialUserSettings.Step = 4;
        var page = AdminPages.Open<AdminMenuPrefsView>(online.Game, "Remote Prefs");

        page.lobbyResetButton.Click();
        // Read before any frame runs, so the click itself must show the waiting state and lock the
        // button.
        Assert.Equal(("Resetting... Wait!", new Color(0.5f, 0.5f, 0.5f), false),
            (page.lobbyResetButtonText.Text, page.lobbyResetButtonText.Color, page.lobbyResetButton.Interactable));
        online.Game.RunUntil(() => page.lobbyResetButton.Interactable);

        Assert.Equal(("Tutorial reset success", new Color(0, 1, 0)), (page.lobbyResetButtonText.Text, page.lobbyResetButtonText.Color));
        Assert.Equal(0, TutorialUserSettings.Step);
    }

    [GameFact]
    public void Resetting_everything_empties_the_preferences_and_the_flag_reset_says_done()
    {
        using var online = OnlineGame.LoggedIn();
        Prefs.Set("a.stored.switch", 1);
        var features = ActiveContainer.Get<IFeatureService>();
        var flag = features.First().FeatureName;
        var server = features.IsEnabled(flag);
        // Overrides the flag with the opposite of the server's value, so that reading the server's
        // value at the end can only come from dropping the override.
        features.Enable(flag, !server);
        var page = AdminPages.Open<AdminMenuPrefsView>(online.Game, "Remote Prefs");

        page.resetAllButton.Click();
        Assert.False(Prefs.HasKey("a.stored.switch"));
        online.Game.RunUntil(() => page.resetAllButton.Interactable);
        Assert.Equal("Reset All: success", page.resetAllButtonText.Text);

        page.cleanLocalFeatureFlagsButton.Click();
        online.Game.RunUntil(() => page.cleanLocalFeatureFlagsButton.Interactable);
        Assert.Equal(("Done", server), (page.cleanLocalFeatureFlagsButtonText.Text, features.IsEnabled(flag)));
    }
}
