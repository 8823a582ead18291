/*
 * Checks the terms of service step that stands before play, and the built-in texts it can show
 * before any text table is loaded. ShouldShowTermsOfService decides the path: when true, the
 * dialog keeps the caller's callback until the player accepts; when false, the callback runs at
 * once. Acceptance is looked for in two places, the web calls to the backend and the analytics
 * events in the cloud journal.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Platform.Cloud;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

public class TermsOfServiceTests
{
    [GameTheory]
    [InlineData("en-GB", "System.Buttons.Continue", "Continue")]
    [InlineData("fr-FR", "System.Buttons.Continue", "Continue")]
    [InlineData("ar-SA", "System.Buttons.Continue", "متابعة")]
    [InlineData("es-ES", "SYSTEM.TOS.TITLE", "Importante")]
    [InlineData("en-GB", "System.Errors.NotEnoughDiskSpace", "Not enough disk space, the game needs at least 150 MB")]
    [InlineData("en-GB", "no.such.key", "no.such.key")]
    public void The_built_in_texts_answer_before_any_text_table_in_the_players_language(string culture, string key, string expected)
    {
        using var game = Game.Stage(new GameOptions { Locale = culture });

        // Only the start is compared, so an expected text may be shorter than the real one. The
        // 150 fills the gap in the disk space message, and an unknown key comes back as it is.
        Assert.StartsWith(expected, LocalizationHelper.GetLocale(key, 150));
    }

    [GameFact]
    public void The_terms_dialog_holds_its_caller_until_accepted_and_the_acceptance_is_reported_once()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var passed = 0;
        ApplicationHelpers.ShouldShowTermsOfService = true;
        SplashScreen.HideSplash();

        ApplicationHelpers.ShowTermsOfServiceDialog(() => passed++);
        // Reading the terms twice and the privacy policy once must leave the dialog open and the
        // caller waiting, though each tap is journaled as a decision.
        game.Tap("TermsOfService/Button0");
        game.Tap("TermsOfService/Button0");
        game.Tap("TermsOfService/Button1");
        game.Run(0.5);
        Assert.Equal(0, passed);

        game.Tap("TermsOfService/Button2");
        game.WaitUntilGone("TermsOfService");
        // Accepting again still runs the callback that is passed in, so the count is one from the
        // dialog and two from here, three in all. The report to the backend goes out just once.
        ApplicationHelpers.AcceptTermsOfService(() => passed++);
        ApplicationHelpers.AcceptTermsOfService(() => passed++);
        game.Run(0.5);

        Assert.Equal(3, passed);
        Assert.Empty(game.OpenedLinks);
        Assert.Single(online.Web.CallsTo("/user/tos/"));
        // A journal line is split at its blanks. The third and fourth words must be "[analytics]"
        // and "event", and the fifth is the event's name, kept if it starts with "tos_".
        var events = CloudJournal.ReadLines().Select(line => line.Split(' ')).Where(words => words is [_, _, "[analytics]", "event", ..])
            .Select(words => words[4]).Where(name => name.StartsWith("tos_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["tos_request", "tos_decision_terms", "tos_decision_terms", "tos_decision_privacy", "tos_decision_accept"], events);
    }

    [GameFact]
    public void A_new_player_reads_the_terms_and_the_privacy_policy_in_the_games_own_web_view_and_then_accepts()
    {
        using var game = Game.Launch();
        game.WaitFor("TermsOfService/Button0");

        Assert.Equal(["Terms of service", "Privacy policy"], Quorrel.Client.Tests.Data.GameSettingsPopupTests.ReadPages(game, "TermsOfService/Button0", "TermsOfService/Button1"));
        Assert.Empty(game.OpenedLinks);
        // Signing in comes last, after both pages have been read and closed, so it also shows that
        // reading them does not block the way into the game.
        game.SignInAsGuest();
    }

    [GameFact]
    public void Without_the_need_for_terms_the_caller_goes_on_at_once_and_nothing_is_reported()
    {
        using var online = new OnlineGame();
        var passed = false;
        ApplicationHelpers.ShouldShowTermsOfService = false;

        ApplicationHelpers.ShowTermsOfServiceDialog(() => passed = true);
        // With the flag off, even a direct acceptance must send nothing to the backend.
        ApplicationHelpers.AcceptTermsOfService(() => { });
        online.Game.Run(0.5);

        Assert.True(passed);
        Assert.False(online.Game.IsShown("TermsOfService"));
        Assert.Empty(online.Web.CallsTo("/user/tos/"));
    }
}
