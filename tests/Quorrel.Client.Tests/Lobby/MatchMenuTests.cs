using Quorrel.Application.ServerRequests;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Support;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class MatchMenuTests
{
    [GameFact]
    public void Sound_switched_off_in_the_match_menu_stays_off_for_a_player_who_closes_the_game_mid_match()
    {
        using var game = Game.Launch();
        EnterMatch(game);

        game.Tap("MenuButton");
        game.Tap("SoundButton");
        Assert.False(AudioManager.Instance.IsSfxConfiguredAsEnabled());

        Assert.False(game.Restart().Ask(next =>
        {
            Settle(next);
            return AudioManager.Instance.IsSfxConfiguredAsEnabled();
        }));
    }

    [GameFact]
    public void Vibration_switched_off_in_the_match_menu_says_so_and_stays_off_after_a_restart()
    {
        using var game = Game.Launch();
        EnterMatch(game);

        // A desktop cannot vibrate, so its menu leaves the switch out; a device that can shows it.
        var menu = SceneObject.FindFirst<BurgerMenu>()!;
        Assert.False(menu.enableVibration);
        menu.enableVibration = true;
        game.Tap("MenuButton");
        Assert.Equal("Vibration on", game.TextOf("VibrationButton/Label"));
        game.Tap("VibrationButton");

        Assert.Equal("Vibration off", game.TextOf("VibrationButton/Label"));
        Assert.True(game.IsShown("VibrationButton/Icon/OffIcon"));
        Assert.False(game.IsShown("VibrationButton/Icon/OnIcon"));
        Assert.False(KVPlugin.Instance.VibrationManager.IsEnabled());
        Assert.False(game.Restart().Ask(next =>
        {
            Settle(next);
            return KVPlugin.Instance.VibrationManager.IsEnabled();
        }));
    }

    [GameFact]
    public void The_match_menu_names_the_mode_being_played_and_asks_over_one_dim_before_its_exit_gives_up_the_stake_for_nothing()
    {
        using var game = Game.Launch();
        var (_, match) = EnterMatchOf(game);

        game.Tap("MenuButton");
        Assert.Equal("2 Players", game.TextOf("BurgerMenu/ModeText"));
        var menuDim = game.WaitFor("BurgerMenu/CloseArea").GetComponent<Quorrel.UI.Image>()!;
        var dimmed = menuDim.Color.A;
        Assert.True(dimmed > 0.5f);
        game.Tap("BurgerMenu/ExitButton");
        Assert.Equal("If you leave now, the match goes on without you and counts as lost: the stake and the energy you paid are not given back.", game.TextOf("GenericPopup/Message"));
        // Leaving gives the stake up, so its button wears the danger colour rather than the colour of going on.
        Assert.Equal(Quorrel.Content.Tone.Danger, game.WaitFor("GenericPopup/Confirm").GetComponent<Quorrel.Content.Slab>()!.Tone);

        // The question brings its own dim, and the menu's gives way to it: the screen behind is dimmed once, and the menu steps
        // back with its dim, so that the question stands alone, until the player stays.
        var panel = game.WaitFor("BurgerMenu/Panel").GetComponent<Quorrel.Engine.CanvasGroup>()!;
        game.Run(1);
        Assert.Equal((0f, 0f), (menuDim.Color.A, panel.Alpha));
        Assert.False(game.IsTappable("BurgerMenu/ExitButton"));
        game.Tap("GenericPopup/Cancel");
        game.Run(2);
        Assert.Equal((dimmed, 1f), (menuDim.Color.A, panel.Alpha));
        Assert.True(GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene);
        Assert.False(match.Seats.Single(seat => !seat.IsBot).HasLeft);

        // The menu stays open under the question, for another choice.
        game.Tap("BurgerMenu/ExitButton");
        game.Tap("GenericPopup/Confirm");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        var player = match.Seats.Single(seat => !seat.IsBot);
        Assert.True(player.HasLeft);

        // The match counts as lost, and walking out of it earns neither season points nor the pet's experience.
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        Assert.Equal((0, 0), (wallet.Balance(player.AccountId, Quorrel.Backend.Economy.Currency.Generic3),
            wallet.Balance(player.AccountId, Quorrel.Backend.Economy.Currency.Generic2)));
        Assert.Equal(new Quorrel.Backend.Account.GameRecord(1, 0), game.Backend.Get<Quorrel.Backend.Account.Accounts>().GamesOf(player.AccountId));
    }

    /// <summary>
    /// The window's close box in a match asks what the menu's Exit asks: a player who stays plays on, and one who leaves has left
    /// the match with the stake spent before the game quits. The close box comes twice (the window's and the application's), and
    /// asks once. In the lobby it quits at once.
    /// </summary>
    [GameFact]
    public void Closing_the_game_mid_match_asks_as_the_exit_does_and_a_player_who_leaves_quits_with_the_stake_spent()
    {
        using var game = Game.Launch();
        var (accountId, match) = EnterMatchOf(game);
        var player = match.Seats.Single(seat => !seat.IsBot);
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var coins = wallet.Balance(accountId, Quorrel.Backend.Economy.Currency.Coins);

        AppRuntime.RequestQuit();
        AppRuntime.RequestQuit();
        game.Run(1);
        Assert.Equal("If you leave now, the match goes on without you and counts as lost: the stake and the energy you paid are not given back.", game.TextOf("GenericPopup/Message"));
        Assert.Single(SceneObject.FindAll<Quorrel.UI.GenericPopup>());
        game.Tap("GenericPopup/Cancel");
        game.Run(2);
        Assert.False(AppRuntime.IsQuitRequested);
        Assert.True(GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene);
        Assert.False(player.HasLeft);

        AppRuntime.RequestQuit();
        game.Tap("GenericPopup/Confirm");
        game.RunUntil(() => AppRuntime.IsQuitRequested);
        Assert.True(player.HasLeft);
        Assert.Equal(coins, wallet.Balance(accountId, Quorrel.Backend.Economy.Currency.Coins));
    }

    [GameFact]
    public void The_start_after_leaving_a_match_by_the_close_box_says_once_that_it_was_counted_lost()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-test-").FullName;

        Isolation.RunOnce(((Action<string>)LeaveByTheCloseBox).Method, folder);
        var first = (string?)Isolation.RunOnce(((Func<string, string?>)StartAgain).Method, folder);
        var second = (string?)Isolation.RunOnce(((Func<string, string?>)StartAgain).Method, folder);

        Assert.Equal(("You closed the game during your last match, so it went on without you and was counted as lost.", null), (first, second));
        Directory.Delete(folder, recursive: true);
    }

    private static void LeaveByTheCloseBox(string folder)
    {
        using var game = Game.Launch(new GameOptions { DataFolder = folder });
        EnterMatch(game);
        AppRuntime.RequestQuit();
        game.Tap("GenericPopup/Confirm");
        game.RunUntil(() => AppRuntime.IsQuitRequested);
    }

    /// <summary>A returning player's start, straight to the lobby: what its first notice says, once it has been read.</summary>
    private static string? StartAgain(string folder)
    {
        using var game = Game.Launch(new GameOptions { DataFolder = folder });
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling, 60);
        game.Run(2);
        if (!game.IsShown("GenericPopup"))
        {
            return null;
        }

        var said = game.TextOf("GenericPopup/Message");
        game.Tap("GenericPopup/Confirm");
        game.WaitUntilGone("GenericPopup");
        return said;
    }

    [GameFact]
    public void The_notice_of_a_match_counted_lost_is_not_lost_to_a_campaign_that_comes_at_the_same_start()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-test-").FullName;

        Isolation.RunOnce(((Action<string>)PlayOnceThenLeaveByTheCloseBox).Method, folder);
        var said = (string?)Isolation.RunOnce(((Func<string, string?>)StartAgainPastTheCampaign).Method, folder);

        Assert.Equal("You closed the game during your last match, so it went on without you and was counted as lost. (2 campaign popups)", said);
        Directory.Delete(folder, recursive: true);
    }

    private static GameOptions WithCampaigns(string folder) =>
        new() { DataFolder = folder, ConfigureBackend = options => options with { ScheduledCampaigns = true } };

    // The second match is the one after which a guest is offered an avatar and a nickname as he comes back to the lobby.
    private static void PlayOnceThenLeaveByTheCloseBox(string folder)
    {
        using var game = Game.Launch(WithCampaigns(folder));
        game.SignInAsGuest();
        PointerMatch.Play(game, new MatchPlan(Quorrel.Backend.Match.BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 2 });
        game.Run(2);
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => game.IsShown("MenuButton"), limitSeconds: 120);
        game.Run(1);
        AppRuntime.RequestQuit();
        game.Tap("GenericPopup/Confirm");
        game.RunUntil(() => AppRuntime.IsQuitRequested);
        // The match goes on without him to its end, which counts it; here the backend stops with the game before that end.
        game.Backend.Get<Quorrel.Backend.Account.Accounts>().RecordGame(GameClient.Current!.GetPlayerKorvaneId(), won: false);
    }

    /// <summary>
    /// A returning player who closes the campaign's popups as they come: what the notice he meets says, once read, and whether it
    /// was ever up under one of them, where he cannot read it and a tap on theirs closes it too.
    /// </summary>
    private static string? StartAgainPastTheCampaign(string folder)
    {
        using var game = Game.Launch(WithCampaigns(folder));
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling, 60);
        string[] campaign = ["PopupChangeAvatarGuest/Sheet/ButtonClose", "PopupChangeNicknameGuest/Sheet/ButtonClose"];
        var (said, covered, met) = ((string?)null, false, 0);
        for (var looked = 0; looked < 40 && said is null; looked++)
        {
            game.Run(0.5);
            var over = campaign.FirstOrDefault(game.IsTappable);
            covered |= over is not null && game.IsShown("GenericPopup");
            if (over is not null)
            {
                game.Tap(over);
                met++;
            }
            else if (game.IsTappable("GenericPopup/Confirm"))
            {
                said = game.TextOf("GenericPopup/Message");
                game.Tap("GenericPopup/Confirm");
            }
        }

        return $"{said} ({met} campaign popups{(covered ? ", one over it" : "")})";
    }

    [GameFact]
    public void Closing_the_game_in_the_lobby_quits_at_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        AppRuntime.RequestQuit();

        Assert.True(AppRuntime.IsQuitRequested);
    }

    /// <summary>Enters a match, and gives the player's id and the backend's match.</summary>
    /// <summary>The close box asked over the open match menu: a player who stays is back at the board, with the menu gone.</summary>
    [GameFact]
    public void A_player_who_stays_at_the_close_boxs_question_over_the_match_menu_is_back_at_the_board()
    {
        using var game = Game.Launch();
        EnterMatch(game);
        game.Tap("MenuButton");
        var menu = SceneObject.FindFirst<BurgerMenu>()!;
        game.RunUntil(() => menu.IsShown && game.IsTappable("BurgerMenu/ExitButton"));

        AppRuntime.RequestQuit();
        game.Tap("GenericPopup/Cancel");
        game.WaitUntilGone("GenericPopup");
        game.Run(1);
        Assert.False(menu.IsShown);
        Assert.False(game.IsTappable("BurgerMenu/ExitButton"));
        Assert.True(game.IsTappable("MenuButton"), "Something still covers the board.");
    }

    private static (long AccountId, Quorrel.Backend.Match.MatchRoom Match) EnterMatchOf(Game game)
    {
        EnterMatch(game);
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        return (accountId, game.Backend.Get<Quorrel.Backend.Match.MatchHall>().MatchOf(accountId)!);
    }

    private static void EnterMatch(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => game.IsShown("MenuButton"), limitSeconds: 120);
        game.Run(1);
    }

    /// <summary>Waits for a new start to reach the lobby or the match it takes the player back to.</summary>
    private static void Settle(Game next)
    {
        next.RunUntil(() => GameController.GetCurrentScene() is LobbyScene or Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling, limitSeconds: 120);
        next.Run(2);
    }
}
