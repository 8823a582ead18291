using Quorrel.Campaigns;

namespace Quorrel.Workbench;

/// <summary>
/// The lobby's news campaign in its carousel page: the first frame, and the second after the player has said later; and an older
/// screens' campaign message; the golden track's offer, knocked from the battle pass screen; and the
/// question of the settings' Delete account, and its offer to keep an account whose deletion is pending.
/// </summary>
internal sealed class CampaignPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("campaign-carousel-first", game => Open(game)) { Launches = true },
        new("campaign-carousel-second", game => Next(game, 1)) { Launches = true },
        new("campaign-carousel-rating", game => Next(game, 2)) { Launches = true },
        new("campaign-news-button", NewsButton) { Launches = true },
        new("campaign-legacy-generic", LegacyGeneric) { Launches = true },
        new("campaign-legacy-lottery", game => LegacyLottery(game, older: false)) { Launches = true },
        new("campaign-legacy-lottery-older-lobby", game => LegacyLottery(game, older: true)) { Launches = true },
        new("campaign-legacy-lottery-short", game => LegacyLotteryShort(game, older: false)) { Launches = true },
        new("campaign-legacy-lottery-older-lobby-short", game => LegacyLotteryShort(game, older: true)) { Launches = true },
        new("campaign-golden-track", game => GoldenTrack(game, canPay: true)) { Launches = true },
        new("campaign-golden-track-short", game => GoldenTrack(game, canPay: false)) { Launches = true },
        new("campaign-delete-account", game => DeleteAccount(game, pending: false)) { Launches = true },
        new("campaign-delete-account-pending", game => DeleteAccount(game, pending: true)) { Launches = true },
    ];

    private static void DeleteAccount(Game game, bool pending)
    {
        var id = game.SignInAsGuest();
        if (pending)
        {
            game.Backend.Get<Quorrel.Backend.Account.AccountDeletions>().Ask(id);
        }

        game.Tap("LobbySettings");
        game.RunUntil(() => game.IsShown("DeleteAccountButton"));
        game.Run(0.5);
        game.Tap("DeleteAccountButton");
        game.RunUntil(() => Title() is { Length: > 0 });
        game.Run(1.5);
    }

    private static void GoldenTrack(Game game, bool canPay)
    {
        game.SignInAsGuest();
        if (canPay)
        {
            var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
            game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Grant(id, "GALLERY", Quorrel.Backend.Economy.Money.Credits(500));
        }

        var service = ActiveContainer.Get<Quorrel.Missions.IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null && !Traveler.IsTraveling);
        game.Open<Quorrel.Missions.BattlePassPopup>();
        game.Tap("VipUnlock");
        game.RunUntil(() => Title() is { Length: > 0 });
        game.Run(1.5);
    }

    // An older screens' campaign as the game server would send it: a message with a picture and an accept button.
    private static void LegacyGeneric(Game game)
    {
        game.SignInAsGuest();
        PopupCampaign? popup = null;
        var (title, line) = Samples.Offer;
        var campaign = new System.Collections.Hashtable
        {
            ["a"] = new System.Collections.Hashtable
            {
                ["id"] = 7, ["gr"] = true, ["tit"] = title, ["m"] = line,
                // The offer is a pack of coins, so it shows the store's largest heap of them.
                ["g"] = "store/canvasstore/coins_1", ["d"] = 3,
            },
        };
        GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(campaign, 0, true));
        game.RunUntil(() => popup is { Opened: true });
        game.Run(1.5);
    }

    // The Christmas lottery in its season, as the backend lists it at a login, in the device's language, over either lobby.
    private static void LegacyLottery(Game game, bool older)
    {
        game.Wall.SetUtcNow(new DateTimeOffset(GalleryPage.Today.Year, 12, 24, 18, 0, 0, TimeSpan.Zero));
        if (older)
            LegacyLobbyPages.Arrive(game);
        else
            game.SignInAsGuest();
        using (Quorrel.Backend.Storage.Cultures.Speak(System.Globalization.CultureInfo.CurrentCulture.Name))
        {
            BaseScene.CampaignList = new System.Collections.ArrayList { Quorrel.Backend.Campaigns.ListedCampaigns.Of("christmas-lottery") };
        }

        // Opened as a lobby's arrival opens what the login listed, hidden until it is ready.
        PopupCampaign.OpenListed();
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCampaign>() is [{ Opened: true, IsOpening: false }]);
        game.Run(1.5);
    }

    /// <summary>A new guest, short of the ticket's price, taps Buy: the store opens and says why.</summary>
    private static void LegacyLotteryShort(Game game, bool older)
    {
        LegacyLottery(game, older);
        game.Tap("ButtonAccept");
        game.RunUntil(() => game.IsShown("PopupError/LabelText"));
        game.Run(1.5);
    }

    private static void NewsButton(Game game)
    {
        game.SignInAsGuest();
        game.RunUntil(() => game.IsShown("Slot2/RemoteButton"));
        game.Run(1);
    }

    private static void Open(Game game)
    {
        game.SignInAsGuest();
        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => Title() is { Length: > 0 });
        game.Run(1.5);
    }

    // Later on each page until the one asked for; the titles are in the device's language.
    private static void Next(Game game, int pages)
    {
        Open(game);
        for (var page = 0; page < pages; page++)
        {
            var shown = Title();
            game.Tap("CarouselButton0");
            game.RunUntil(() => Title() is { Length: > 0 } title && title != shown);
        }

        game.Run(1.5);
    }

    private static string? Title() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .FirstOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Title?.Text;
}
