/*
 * Plays the account deletion through the running client and checks it on both sides: the backend's
 * AccountDeletions and the status the client has cached. AskForDeletion leads from the lobby to a
 * pending deletion, from which the tests cancel it by the settings or by the administrators' page.
 * The cached status follows the backend only when credentials are fetched, which Refresh does.
 * CarouselTitle tells which question is on the screen, and its null serves as the sign that the
 * question has closed.
 */
using Quorrel.Admin;
using Quorrel.Backend.Account;
using Quorrel.Campaigns;
using Quorrel.Data;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Account;

/// <summary>Asking for the account's deletion from the settings, and cancelling it while it is pending.</summary>
public sealed class AccountDeletionJourneyTests
{
    [GameFact]
    public void A_deletion_asked_for_in_the_settings_is_pending_at_the_next_session_and_the_same_button_then_cancels_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (id, deletions, connection) = AskForDeletion(game);

        // While it is pending, Delete account offers to keep the account instead.
        game.Tap("DeleteAccountButton");
        game.RunUntil(() => CarouselTitle() == "Keep your account?");
        game.Tap("CarouselButton0");
        // The backend's record and the closing of the question are separate events, so both are
        // awaited before going on.
        game.RunUntil(() => deletions.Expiration(id).Status == "NONE" && CarouselTitle() is null);

        // The cached status still dates from the last fetch, when the deletion was pending.
        Refresh(game, connection);
        Assert.Equal("NONE", connection.GetCachedAuthExpiration()?.Status);
    }

    [GameFact]
    public void The_question_writes_its_two_answers_at_one_size_though_one_runs_to_two_lines_and_the_deletion_in_the_danger_colour()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Tap("LobbySettings");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<GameSettingsPopup>);
        game.Run(0.5);
        game.Tap("DeleteAccountButton");
        game.RunUntil(() => CarouselTitle() == "Delete your account?");
        game.Run(0.5);

        // Compares the sizes as rendered, since text that is fitted to its button may end up
        // smaller than its setting. Hidden and destroyed buttons are left out, so exactly the two
        // answers on show are counted.
        var sizes = SceneObject.All().Where(item => item.Name.StartsWith("CarouselButton", StringComparison.Ordinal) && item.ActiveInHierarchy && !item.IsDestroyed)
            .Select(button => button.GetComponentsInChildren<CanvasText>().Single(text => text.Name == "Label").Layout.RenderedFontSize).ToList();
        Assert.Equal(2, sizes.Count);
        Assert.Single(sizes.Distinct());
        // Keeping the account is the way on; deleting it gives everything up.
        Assert.Equal([Quorrel.Content.Tone.Neutral, Quorrel.Content.Tone.Danger],
            new[] { "CarouselButton0", "CarouselButton1" }.Select(name => game.WaitFor(name).GetComponent<Quorrel.Content.Slab>()!.Tone));
    }

    [GameFact]
    public void The_administrators_connection_tester_cancels_a_pending_deletion()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (id, deletions, connection) = AskForDeletion(game);

        // The concrete service is needed to reach its view and categories.
        var admin = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        admin.OpenView(show: true, force: false);
        game.Step(2);
        admin.View!.OpenCategory(admin.Categories.First(category => category.Title == "Connection Tester"));
        game.RunUntil(() => admin.View!.CurrentPage is AdminMenuConnectionTesterView);
        var page = (AdminMenuConnectionTesterView)admin.View!.CurrentPage!;
        // The deletion is pending by now, so the button has to be usable before it is clicked.
        Assert.True(page.cancelButton.Interactable);
        page.cancelButton.Click();
        // No Refresh is called here: the page itself has to bring the cached status up to date
        // after cancelling.
        game.RunUntil(() => deletions.Expiration(id).Status == "NONE" && connection.GetCachedAuthExpiration()?.Status == "NONE");
    }

    /// <summary>Asks for the deletion from the lobby's settings, which stay open; the game learns of it from the next session's answer.</summary>
    private static (long Id, AccountDeletions Deletions, Quorrel.Net.IConnectionDataProvider Connection) AskForDeletion(Game game)
    {
        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        var deletions = game.Backend.Get<AccountDeletions>();
        game.Tap("LobbySettings");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<GameSettingsPopup>);
        game.Run(0.5);
        game.Tap("DeleteAccountButton");
        game.RunUntil(() => CarouselTitle() == "Delete your account?");
        // Button 1 deletes and button 0 keeps the account; in the later question button 0 again
        // keeps it, by cancelling.
        game.Tap("CarouselButton1");
        game.RunUntil(() => deletions.Expiration(id).Status == "PENDING_DELETE" && CarouselTitle() is null);

        var connection = ActiveContainer.Get<Quorrel.Net.IConnectionDataProvider>();
        Refresh(game, connection);
        Assert.Equal("PENDING_DELETE", connection.GetCachedAuthExpiration()?.Status);
        return (id, deletions, connection);
    }

    /// <summary>
    /// The answer comes by callback while the game runs, so the game is stepped until the flag is
    /// set.
    /// </summary>
    private static void Refresh(Game game, Quorrel.Net.IConnectionDataProvider connection)
    {
        var refreshed = false;
        connection.FetchNewCredentials(_ => refreshed = true, null);
        game.RunUntil(() => refreshed);
    }

    /// <summary>
    /// Null when no carousel is active. Two active at once would throw, so a question left open
    /// under another does not go unnoticed.
    /// </summary>
    private static string? CarouselTitle() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .SingleOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Title?.Text;
}
