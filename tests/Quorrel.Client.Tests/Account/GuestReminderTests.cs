using Quorrel.Backend.Account;
using Quorrel.Backend.Lobby;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Account;

/// <summary>What a guest meets on tapping what only a connected account may do, such as sharing the daily bonus.</summary>
public sealed class GuestReminderTests
{
    // The newer lobby has no reminder of its own: the campaign's page says why nothing was shared, in the player's language, and
    // connects the account when he takes it.
    [GameTheory]
    [InlineData("en-GB", "Playing as a guest", "Connect your account to do this. Your progress comes with you.")]
    [InlineData("de-DE", "Du spielst als Gast", "Verbinde dein Konto, um das zu tun. Dein Fortschritt kommt mit.")]
    [InlineData("ar-SA", "تلعب كضيف", "اربط حسابك لتفعل هذا. سيبقى تقدّمك معك.")]
    public void A_guest_sharing_the_daily_bonus_in_the_newer_lobby_is_asked_to_connect_his_account_and_can_do_it_there(
        string locale, string title, string text)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var id = ShareTheDailyBonusAsAGuest(game);
        Assert.Equal((title, text), (Carousel()!.Title?.Text, Carousel()!.Text?.Text));
        game.Tap("CarouselButton0");
        game.Tap("Confirm");
        game.RunUntil(() => game.Backend.Get<Accounts>().Get(id).AuthType == AuthType.Facebook);
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        Assert.Equal(id, ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId());
    }

    [GameFact]
    public void Not_now_leaves_the_guest_a_guest_in_the_lobby_he_was_in()
    {
        using var game = Game.Launch();
        var id = ShareTheDailyBonusAsAGuest(game);

        game.Tap("CarouselButton1");
        game.RunUntil(() => Carousel() is null);
        game.Run(1);
        Assert.Equal(AuthType.Korvane, game.Backend.Get<Accounts>().Get(id).AuthType);
        Assert.True(game.IsShown("PopupDailyBonus/Sheet/ButtonAccept"));
    }

    // The older lobby's own reminder shows there, as before, since no campaign answers for its players.
    [GameFact]
    public void In_the_older_lobby_the_guest_meets_its_own_reminder()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { OlderLobby = PlayerShare.Everyone } });
        Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        game.RunUntil(() => game.IsShown("ButtonDailyBonus"));
        game.Tap("ButtonDailyBonus");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupDailyBonus>() is [{ IsOpening: false }]);
        game.Tap("ButtonShare");

        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupSystem>() is [_]);
        Assert.Null(Carousel());
    }

    /// <summary>Signs in as a guest, taps Share on the newer lobby's daily bonus and waits for what answers.</summary>
    private static long ShareTheDailyBonusAsAGuest(Game game)
    {
        var id = game.SignInAsGuest();
        game.Tap("DailyBonusButton");
        game.RunUntil(() => game.IsShown("PopupDailyBonus/Sheet/ButtonShare"));
        game.Tap("ButtonShare");
        game.RunUntil(() => Carousel() is not null);
        return id;
    }

    private static CampaignCarouselView? Carousel() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .SingleOrDefault(view => view.SceneObject.ActiveInHierarchy && !view.IsDestroyed);
}
