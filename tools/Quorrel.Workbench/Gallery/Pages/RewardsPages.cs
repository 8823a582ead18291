/*
 * Builds gallery pages that show reward popups in chosen states, pairing each page name with a
 * delegate that prepares the game. Pages marked Launches sign in or arrive as a guest and reach
 * their popup through a lobby, waiting with RunUntil between steps. The others start only the
 * services, add a camera and a night backdrop, and hand sample data straight to the popup. In both
 * routes the services or the sign-in come first, since the later steps draw on what they set up.
 */
using System.Collections;
using Quorrel.Backend;
using Quorrel.Backend.Rewards;
using Quorrel.Rewards;

namespace Quorrel.Workbench;

/// <summary>The collect-gift popup, with its picture loading and once it has come from the CDN, and the level-up popups.</summary>
internal sealed class RewardsPages : IGalleryPages
{
    /// <summary>
    /// The list is rebuilt on each read, and a page's delegate does no work until it is invoked.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("rewards-collect-gift-coins", game => CollectGift(game, "lobby.coins", 300, "gold_big")),
        new("rewards-collect-gift-energy", game => CollectGift(game, "zr-pets.energy.infinite", 1, "energy_big")),
        new("rewards-collect-gift-energy-refill", game => CollectGift(game, "zr-pets.energy.refill", 20, "energy_big")),
        new("rewards-collect-gift-loading", game => CollectGift(game, "lobby.credits", 25, picture: null)),
        new("rewards-level-up", game => LevelUp(game, Integer("lobby.coins", 700), Integer("lobby.credits", 5),
            Integer("zr-pets.energy.max.refill", 2))),
        new("rewards-level-up-many", game => LevelUp(game, Integer("lobby.coins", 1200), Integer("lobby.credits", 10),
            Integer("lobby.generic.generic_2", 40), Integer("zr-pets.energy.refill", 1))),
        new("rewards-legacy-level-up-friends", game => LegacyLevelUp(game, """[[0, "Marta", 0, 0, 0, 0, 2, 0, 9], [0, "Koji", 0, 0, 0, 0, 3, 0, 11]]""")) { SettleSeconds = 1 },
        new("rewards-legacy-level-up", game => LegacyLevelUp(game, "[]")),
        new("rewards-daily-gift", game => DailyGift(game, received: false)) { Launches = true, SettleSeconds = 1 },
        new("rewards-daily-gift-received", game => DailyGift(game, received: true)) { Launches = true, SettleSeconds = 1 },
        new("rewards-daily-bonus-lobby", OpenDailyBonusFromLobby) { Launches = true, SettleSeconds = 1 },
        new("rewards-daily-bonus-collected", game =>
        {
            // Continues from the open popup that the shared helper leaves behind, so the accept
            // button is there to tap.
            OpenDailyBonusFromLobby(game);
            game.Tap("ButtonAccept");
            // The pattern matches only an object that has the button component with IsWaiting
            // false. A missing button gives null, which doesn't match, so the wait goes on until
            // the lobby button itself shows the bonus as taken.
            game.RunUntil(() => SceneObject.All().Any(item => item.GetComponent<DailyBonusLobbyButton>() is { IsWaiting: false }));
            game.WaitUntilGone("PopupDailyBonus");
        }) { Launches = true, SettleSeconds = 1 },
        new("rewards-daily-bonus-third-day", game => DailyBonusDays(game, today: 2, repeated: false, extra: "[]")) { SettleSeconds = 1 },
        new("rewards-daily-bonus-repeated", game => DailyBonusDays(game, today: 4, repeated: true,
            extra: """[{"t": 2, "de": "lobby.coins", "int": 1500}, {"t": 2, "de": "lobby.credits", "int": 4}]""")) { SettleSeconds = 1 },
    ];

    /// <summary>A new guest in the lobby, who taps the lit daily bonus button.</summary>
    // The daily gift's offer of the backend's three rewards for sharing, or the reward that sharing earned, over the older lobby.
    private static void DailyGift(Game game, bool received)
    {
        game.SignInAsGuest();
        // The flag is switched on before the trip, because the wait below ends only in
        // KorvaneLib.LobbyScene, a different type from the lobby that other pages wait for.
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        // Both conditions matter: the popup is opened on the current scene, which must be the
        // right one and no longer in transit.
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        var benefits = WireArray.FromJson("""
            [{"t": 2, "id": 11, "de": "lobby.coins", "int": 1000}, {"t": 2, "id": 12, "de": "lobby.credits", "int": 5},
             {"t": 2, "id": 13, "de": "lobby.coins", "int": 2500}]
            """);
        var scene = GameController.GetCurrentScene()!;
        // The received popup shows the third offer, benefits[2], worth 2500 coins; the other popup
        // gets all three.
        if (received)
            scene.OpenPopup<PopupDailyGiftReceived>(popup => popup.Init(new KorvaneLib.Core.Benefit(benefits[2]), DailyGiftWidget.RewardType.Share));
        else
            scene.OpenPopup<PopupDailyGift>(popup => popup.Init(benefits, DailyGiftWidget.RewardType.Share));
        // Any is false while no popup exists, so this waits both for one to appear and for its
        // opening to end.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.UI.Popup>().Any(popup => !popup.IsOpening));
    }

    /// <summary>
    /// Taps the button only once it reports a waiting bonus, and returns only once PopupDailyBonus
    /// is open, so callers can act on the popup at once.
    /// </summary>
    private static void OpenDailyBonusFromLobby(Game game)
    {
        LobbyPages.ArriveAsGuest(game);
        game.RunUntil(() => SceneObject.All().Any(item => item.GetComponent<DailyBonusLobbyButton>() is { IsWaiting: true }));
        game.Tap("DailyBonusButton");
        game.RunUntil(() => ((Scenes.Scene)GameController.GetCurrentScene()!).IsPopupOpen<PopupDailyBonus>());
    }

    /// <summary>The days as the server sends them, with today's friends and the days after it, in the older popup.</summary>
    private static void DailyBonusDays(Game game, int today, bool repeated, string extra)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        // The popup is instantiated from its template instead of through game.Open, so the page
        // itself calls PreInit and then InitPopup.
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupDailyBonus)}")!.Instantiate().GetComponent<PopupDailyBonus>()!;
        popup.PreInit();
        // index counts from zero: today: 2 puts the friend fields on the third day alone. The
        // query is lazy and runs when string.Join reads it below.
        var days = Backend.Rewards.DailyBonusFeature.Calendar.Days.Select((day, index) =>
        {
            // The leading comma belongs to the optional part, so a day without extra credits still
            // gives a valid one-element array.
            var extraCredits = day.ExtraCredits > 0 ? $$""", {"t": 2, "de": "lobby.credits", "int": {{day.ExtraCredits}}}""" : "";
            var friends = index == today ? """, "f": 3, "cf": 25""" : "";
            return $$"""{"b": [{"t": 2, "de": "{{day.Reward}}", "int": {{day.Amount}}}{{extraCredits}}]{{friends}}}""";
        });
        // The flag is spelled out because a formatted C# bool reads True or False, which isn't
        // valid JSON. extra is pasted in as it stands, so it must be a JSON array, "[]" for none.
        popup.InitPopup(new DailyBonus(WireObject.FromJson(
            $$"""{"ncc": 0, "db": [{{string.Join(", ", days)}}], "5DayRepeated": {{(repeated ? "true" : "false")}}, "extraBenefits": {{extra}}}""")));
    }

    // The older scenes open it two seconds after the level-up command, with the player's friends.
    private static void LegacyLevelUp(Game game, string friends)
    {
        // The friends' faces come from a backend of the page's own.
        var backend = Scenery.OwnBackend(game);
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.FacesFrom(backend);
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupLevelUp)}")!.Instantiate().GetComponent<PopupLevelUp>()!;
        popup.PreInit();
        var parameters = WireObject.FromJson("""
            {"l": 10, "ben": [{"t": 2, "de": "lobby.coins", "int": 500}, {"t": 2, "de": "lobby.credits", "int": 5}, {"de": "lobby.item"}]}
            """);
        // Each inner array becomes one Friend, so the sample with Marta and Koji gives two and
        // "[]" gives an empty list. An element that isn't an array makes the cast throw.
        popup.InitPopup(parameters, [.. WireArray.FromJson(friends).Cast<WireArray>().Select(friend => new KorvaneLib.Friend(friend))]);
    }

    /// <summary>
    /// Uses the same t, de and int keys as the JSON benefits above, as a Hashtable ready for
    /// Benefit.CreateOrEmpty.
    /// </summary>
    private static Hashtable Integer(string id, int amount) => new() { ["t"] = 2, ["de"] = id, ["int"] = amount };

    private static void LevelUp(Game game, params Hashtable[] benefits)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        var model = new Lobby.LevelUp { Benefits = [.. benefits.Select(benefit => KorvaneLib.Core.Benefit.CreateOrEmpty(benefit))] };
        // The energy maxima and the level are the same whatever benefits are passed. The step from
        // 20 to 22 matches the 2 of zr-pets.energy.max.refill on the first level-up page, so
        // change them together.
        game.Open<LevelUpPopup>((LevelUpPopup.LEVEL_UP_MODEL, model), (LevelUpPopup.LAST_MAX_ENERGY, 20L), (LevelUpPopup.CURRENT_MAX_ENERGY, 22L),
            (LevelUpPopup.LEVEL, 7L));
    }

    /// <summary>
    /// A null picture leaves the popup as it opened, which is how the loading page gets its state.
    /// </summary>
    private static void CollectGift(Game game, string description, int value, string? picture)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        var gift = new GiftModel(new Hashtable
        {
            ["id"] = 1, ["description"] = description, ["type"] = "INTEGER", ["value"] = value, ["aggregation"] = 1, ["collected"] = "PENDING",
        });
        var popup = game.Open<CollectGiftPopup>((CollectGiftPopup.GIFT, gift), (CollectGiftPopup.COLLECT, (Action<GiftModel>)(_ => { })));

        // The gallery has no CDN: the picture that the backend would serve is drawn here.
        if (picture is not null)
        {
            var svg = new CurrencyPictures().FindSvg($"graphicsresources/mobile/glimmerdeck/inventory/currency/{picture}")!;
            popup.giftImage.Sprite = Sprite.FromSvg(picture, svg);
            popup.giftImage.Color = Color.White;
            // The sprite is assigned directly, so the spinner has to be hidden here as well.
            popup.giftSpinner.SetActive(false);
        }
    }
}
