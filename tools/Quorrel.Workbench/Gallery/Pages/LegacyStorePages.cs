/*
 * Scripts gallery pages that each bring a running game to one older popup, toast or screen and
 * leave it there. Every script goes through Arrive first, so a guest is signed in and the older
 * lobby is the current scene before anything opens. The popup is then called for through a
 * service, a campaign, a tap or the scene itself, and most scripts run the game until a condition
 * on the popup or toast holds. Data that a live player would get from the server, such as packs,
 * gifts and offers, is built here as Hashtables or put on the in-process backend.
 */
using System.Collections;
using Quorrel.Store;
using LegacyLobbyScene = KorvaneLib.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>
/// The older store over the older lobby, on each tab, its thanks for a pack with a bonus, the promo box, the free coins and the
/// progress toasts.
/// </summary>
internal sealed class LegacyStorePages : IGalleryPages
{
    /// <summary>
    /// Reading this builds a fresh list and touches no game: each script runs only when its page is
    /// played, so it may count on a game that does not exist yet here.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-store-coins", game => Store(game, CurrencyType.Coins)) { Launches = true, SettleSeconds = 2 },
        new("legacy-store-credits", game => Store(game, CurrencyType.Credits)) { Launches = true, SettleSeconds = 2 },
        new("legacy-store-purchase-feedback", game =>
        {
            Arrive(game);
            // The figures agree with one another: 50,000 coins times 1.6 makes the 80,000 of the
            // amount, so change them together. The byte cast matters because a Hashtable boxes its
            // values, and unboxing an int as a byte throws.
            var pack = new CurrencyPack(new Hashtable
            {
                ["currencyType"] = (byte)0, ["multiplierf"] = 1.6f, ["amount"] = 80_000,
                ["be"] = new ArrayList { new Hashtable { ["t"] = 2, ["de"] = "lobby.coins", ["int"] = 50_000 } },
            });
            ActiveContainer.Get<IPurchaseFeedbackViewService>().Open(pack);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-promo-box", game => Promo(game, open: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-promo-reward", game => Promo(game, open: true)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-free-coins", game =>
        {
            Arrive(game);
            GameClient.Current!.OpenPopupFreeCoins();
        }) { Launches = true, SettleSeconds = 2.5 },
        // As a campaign opens them for a player short of coins: with the video among the ways.
        new("legacy-free-coins-video", game =>
        {
            Arrive(game);
            ActiveContainer.Get<Quorrel.Campaigns.ICampaignManagerCommandProcessorService>().ProcessCommand("show.ad.free.coins", null, null);
        }) { Launches = true, SettleSeconds = 2.5 },
        new("legacy-campaign-packs", CampaignPacks) { Launches = true, SettleSeconds = 2 },
        new("legacy-mission-toast", game =>
        {
            Arrive(game);
            // An atom moves a mission only once the day's missions have come from the server, which on a slow machine is after the
            // lobby has been reached. Each guest is dealt its own three of the day's missions, so every atom they count is sent.
            game.RunUntil(() => Quorrel.Missions.MissionsManager.GetMissionsListForDecisionPoint(Quorrel.Missions.DecisionPointType.DAILY)
                .Exists(provider => provider.UserMission?.Mission is not null), limitSeconds: 30);
            foreach (var atom in new[] { "quorrel.matchPlayed", "quorrel.matchWon", "vantle.enterRollingDiceState", "vantle.enterSelectingPawnState" })
                ActiveContainer.Get<Korvane.SDK.React.Signals.ISignalBus>().Publish(new Quorrel.Missions.TriggerAtomSignal { Atom = atom });
            // The pattern keeps waiting while there is no toast or a destroyed one. The toast
            // counts as arrived within one unit of its resting place: with posBottom.Y at -100, a
            // Y of -99 or lower ends the wait.
            game.RunUntil(() => Quorrel.Rewards.NotificationProgressManager.Instance.Current is { IsDestroyed: false } toast
                && toast.Transform.LocalPosition.Y <= toast.posBottom.Y + 1);
        }) { Launches = true, SettleSeconds = 1.2 },
        new("legacy-collection-toast", game =>
        {
            Arrive(game);
            // A missing collection and a LastCheckedDate of zero both keep the script waiting, so
            // the promo is asked for only once the avatars collection has been dated.
            game.RunUntil(() => Quorrel.Inventory.UserCollectionsSettings.GetUserCollection("avatars") is { LastCheckedDate: > 0 });
            Quorrel.Inventory.FastPromoApiRequest.OpenPromo("avatar-owl", null, null);
            // Current is the same slot the mission toast is read from, so the type is checked too;
            // a toast of another kind does not end the wait.
            game.RunUntil(() => Quorrel.Rewards.NotificationProgressManager.Instance.Current is Quorrel.Rewards.CollectionNotificationProgressWidget
                { IsDestroyed: false } toast && toast.Transform.LocalPosition.Y <= toast.posBottom.Y + 1);
        }) { Launches = true, SettleSeconds = 1.6 },
        new("legacy-special-offer", SpecialOffer) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-no-ads", game =>
        {
            Arrive(game);
            // The scene is looked up when the packs arrive, not when they are asked for, so the
            // older lobby must still be current then or the cast fails.
            PacksManager.RequestPackByUId("PACK-ITEMPACK-GENERIC-SP1", packs => ((LegacyLobbyScene)GameController.GetCurrentScene()!).OfferNoAds(packs), null);
            // The list patterns ask for exactly one PopupNoAds, past its opening, and for no
            // product loading popup left over it.
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupNoAds>() is [{ IsOpening: false }]
                && Quorrel.UI.Popup.FindPopups<PopupLoadingRegisterProduct>() is []);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-quiz-question", game => Quiz(game, null)) { Launches = true, SettleSeconds = 1 },
        new("legacy-quiz-right", game => Quiz(game, true)) { Launches = true, SettleSeconds = 1 },
        new("legacy-quiz-end-right", game => Quiz(game, true, end: true)) { Launches = true, SettleSeconds = 1 },
        new("legacy-quiz-end-wrong", game => Quiz(game, false)) { Launches = true, SettleSeconds = 1 },
        new("legacy-item-store", game => ItemStore(game, inventory: false)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-item-inventory", game => ItemStore(game, inventory: true)) { Launches = true, SettleSeconds = 1.5 },
    ];

    private static void CampaignPacks(Game game)
    {
        Arrive(game);
        // Builds a pack in the shape the popup reads, with price and words from the backend's
        // catalogue so that they follow the page's language. The amount comes from the caller and
        // is not checked against the catalogue.
        static Hashtable Pack(string sku, int amount, params Hashtable[] rewards)
        {
            var price = Quorrel.Backend.Store.StoreCatalogue.PriceOf(sku)!;
            // The culture's name chooses the value and currency, while the locale code chooses the
            // words, so the two can differ on one page.
            var (value, currency) = price.In(AppRuntime.Culture.Name);
            var pack = Quorrel.Backend.Store.StoreCatalogue.PackOf(sku)!;
            var (title, words) = (pack.Title.In(Locales.LocaleCode), pack.Description.In(Locales.LocaleCode));
            return new Hashtable
            {
                ["idCurrencyPack"] = 1, ["idCurrencyPackFilter"] = 1, ["amount"] = amount, ["currencyType"] = (byte)0, ["title"] = title,
                ["description"] = words, ["imagePack"] = "graphicResources/mobile/common/lobbyButtons/coins", ["value"] = (float)value,
                ["formatPrice"] = price.TextIn(AppRuntime.Culture.Name, Locales.LocaleCultureCode), ["currency"] = currency, ["paymentPlatform"] = Quorrel.Backend.Store.StoreCatalogue.Platform,
                ["paymentUid"] = sku, ["be"] = new ArrayList(rewards),
            };
        }

        // An item ignores the amount passed and always counts as 1, so two items need two Reward
        // calls, as the larger pack below has. Any other kind carries its amount and no picture.
        static Hashtable Reward(string kind, int amount) => kind == "lobby.item"
            ? new() { ["de"] = kind, ["int"] = 1, ["item"] = new Hashtable { ["storeGraphic"] = "graphicsResources/mobile/glimmerdeck/pets/ember" } }
            : new() { ["de"] = kind, ["int"] = amount };

        var offer = new Hashtable
        {
            ["a"] = new Hashtable { ["id"] = 9 },
            ["pk"] = new ArrayList
            {
                Pack("quorrel.coins.pouch", 5000, Reward("lobby.coins", 5000)),
                // The larger pack is the vault, whose words call it the best value, with gems and extras on top of its coins.
                Pack("quorrel.coins.vault", 80_000, Reward("lobby.coins", 80_000), Reward("lobby.credits", 20), Reward("lobby.item", 1), Reward("lobby.item", 1)),
            },
        };
        GameController.GetCurrentScene()!.OpenPopup<Quorrel.Campaigns.PopupCampaign>(popup => popup.Init(offer, 0, true));
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Campaigns.PopupCampaign>() is [{ Opened: true }]);
    }

    /// <summary>
    /// Puts a login campaign on the backend and waits until its sticker stands still in the lobby.
    /// </summary>
    private static void SpecialOffer(Game game)
    {
        Arrive(game);
        game.Backend.Get<Quorrel.Backend.Campaigns.CampaignBoard>().PutUp("LOGIN", """
            { "tree": { "idCampaign": 80, "id": 801, "idAction": 1 },
              "actions": [ { "id": 1, "name": "Special offer", "type": 2, "actionCommand": { "name": "label.specialoffer" },
                "content": { "specialOffer": { "enabled": true, "buttonToOverlap": "ButtonBuyCoins" } } } ] }
            """);
        // The knock must use the same decision point the campaign was put up under, and come after
        // it, or there is no offer to find.
        Quorrel.Campaigns.CampaignLaunch.KnockDecisionPoint("LOGIN");
        var sticker = SceneObject.FindFirst<WidgetSpecialOffer>()!;
        // Both sticker checks are needed: one still scaled down may have no action running yet,
        // and one near full size may still be moving.
        game.RunUntil(() => sticker.Transform.LocalScale.X > 0.99f && !sticker.HasRunningActions
            && Quorrel.UI.Popup.FindPopups<PopupLoadingRegisterProduct>() is []);
    }

    /// <summary>The quiz from the lobby's button: its question, or the answer given, right or wrong, and the end that follows.</summary>
    private static void Quiz(Game game, bool? right, bool end = false)
    {
        Arrive(game);
        game.RunUntil(() => game.IsShown("ButtonMiniGame2/LabelQuizzTime"));
        game.Tap("ButtonMiniGame2");
        game.RunUntil(() => game.IsShown("PopupQuizz/PanelQuestion/WidgetQuizzAnswer4"));
        // A null answer stops at the question, with its fourth answer already shown.
        if (right is not { } answerRight)
            return;
        var popup = Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupQuizz>().Single();
        // The popup is not asked which answer is right. The question on screen is looked up by its
        // text in the backend's own quiz file, under the page's language; Single throws if that
        // text is missing or appears twice.
        var catalogue = Quorrel.Backend.Storage.Catalogue.Read<System.Text.Json.Nodes.JsonObject>("Minigames/quiz.json");
        var question = popup.GetChildLabel("LabelQuestion")!.Text;
        var language = Locales.CI.TwoLetterISOLanguageName;
        var entry = catalogue["questions"]![language]!.AsArray().Single(each => (string)each!["text"]! == question)!;
        var answer = entry["answer"]!.GetValue<int>();
        // Comparing the two booleans serves both cases. With the answer at position 2 and
        // answerRight true, the row at 2 is taken; with answerRight false that row gives true ==
        // false and is passed over, so the first row at another position is taken.
        var row = popup.Answers.First(each => (each.Response!.Position == answer) == answerRight);
        game.Run(0.5);
        game.Tap("PopupQuizz/PanelQuestion/" + row.Name);
        // A wrong answer leads to its end panel whatever the end flag says. A right one stops at
        // PanelAnswerRight, or with end set is waited on until PanelEndQuizzRight.
        var panel = !answerRight ? Quorrel.Rewards.PopupQuizz.Panels.PanelEndQuizzWrong
            : end ? Quorrel.Rewards.PopupQuizz.Panels.PanelEndQuizzRight : Quorrel.Rewards.PopupQuizz.Panels.PanelAnswerRight;
        game.RunUntil(() => popup.CurrentPanel == panel);
    }

    private static void ItemStore(Game game, bool inventory)
    {
        Arrive(game);
        var store = ActiveContainer.Get<IStoreViewService>();
        if (inventory)
            store.OpenInventory();
        else
            store.OpenItemStore();
        // Both ways in are waited for by the same close button, so a change to its name breaks the
        // two pages together.
        game.RunUntil(() => game.IsShown("ItemStoreClose"));
    }

    private static void Promo(Game game, bool open)
    {
        Arrive(game);
        var gift = new Quorrel.Rewards.GiftModel(new Hashtable { ["id"] = 1, ["description"] = "lobby.coins", ["value"] = 2500, ["reason"] = "give.admin" });
        new Quorrel.Rewards.LegacySprite2dShowGiftService().ShowGift(gift, "", _ => { });
        // The box is tapped only after the popup has finished opening, and exactly one PopupPromo
        // must be up.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupPromo>() is [{ IsOpening: false }]);
        if (open)
            game.Tap("PopupPromo/Sheet/Box");
    }

    private static void Store(Game game, CurrencyType currency)
    {
        Arrive(game);
        ActiveContainer.Get<ICurrencyStoreViewService>().OpenCurrencyStore(currency);
        // An open store is not enough: the wait lasts until it has at least one band to show.
        game.RunUntil(() => PopupStore.CurrentStore is { Bands.Count: > 0 });
    }

    private static void Arrive(Game game)
    {
        game.SignInAsGuest();
        // The feature must be on before the journey starts, because the wait below accepts only
        // KorvaneLib's LobbyScene and not the newer lobby of the same name.
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        // The scene can already be current while the journey is still ending, so both are checked
        // before a script opens anything.
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyLobbyScene && !Traveler.IsTraveling);
    }
}
