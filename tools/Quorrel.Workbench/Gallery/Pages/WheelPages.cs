using KorvaneLib.Extensions;
using Quorrel.Inventory;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Workbench;

/// <summary>The prize wheel in its popup turning and come to rest on the slice it was told, and the extra-bonus wheel with its prizes and panels.</summary>
internal sealed class WheelPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        // The prize wheel as a player meets it: in the extra bonus's popup, with its title and close, turning, then at rest on its prize.
        new("wheel-prize-spinning", game =>
        {
            // Turned as the screen turns it on a tap of Spin, which puts the button and the invitation out until the wheel stops.
            ExtraBonusPopup(game, prize: false).SpinButton?.Disable();
            SceneObject.FindFirst<Quorrel.Minigames.ExtraBonusMinigameUi>()!.StartSpinning();
            game.Run(1.2);
        }) { SettleSeconds = 0 },
        new("wheel-prize-stopped", game => { ExtraBonusPopup(game, prize: true); }) { SettleSeconds = 1 },
        // The paid roulette in its popup, its best prizes on their special panels, come to rest on the second best and showing it.
        new("wheel-daily-bonus-roulette", game => ExtraBonusPopup(game, prize: true, payment: true)) { SettleSeconds = 1 },
        new("wheel-extra-bonus-popup", game => { ExtraBonusPopup(game, prize: false); }) { SettleSeconds = 1 },
        new("wheel-extra-bonus-prize", game => { ExtraBonusPopup(game, prize: true); }) { SettleSeconds = 1 },
        new("wheel-extra-bonus-lobby", game => OpenFromLobby(game, spin: false)) { Launches = true, SettleSeconds = 1 },
        new("wheel-extra-bonus-lobby-won", game => OpenFromLobby(game, spin: true)) { Launches = true, SettleSeconds = 0.5 },
        new("wheel-extra-bonus-lobby-played", game =>
        {
            OpenFromLobby(game, spin: true);
            var played = Quorrel.UI.Popup.FindPopups<PopupDailyBonusRoulette>().Single();
            game.Tap("ButtonCollect");

            // The played roulette goes; the button may then open the roulette again on its wait, where a video earns a spin.
            game.RunUntil(() => !Quorrel.UI.Popup.FindPopups<PopupDailyBonusRoulette>().Contains(played));
        }) { Launches = true, SettleSeconds = 2 },
        new("wheel-extra-bonus-lobby-video", game => OpenWaiting(game)) { Launches = true, SettleSeconds = 1 },
        // The videos have paid the day's spins: the roulette's video button stays greyed and the roulette says to come back.
        new("wheel-extra-bonus-lobby-paid-today", game => OpenWaiting(game, paidToday: true)) { Launches = true, SettleSeconds = 1 },
        new("wheel-extra-bonus-lobby-ad", game =>
        {
            OpenWaiting(game);
            game.Tap("ButtonAd");
            game.RunUntil(() => game.IsShown("TestAd/Collect"));
        }) { Launches = true, SettleSeconds = 1 },
    ];

    // Once the free spin is played, the roulette opens on its wait, where a video earns the next spin; or, once the videos have paid
    // the day's spins too, where nothing earns one before tomorrow.
    private static void OpenWaiting(Game game, bool paidToday = false)
    {
        LegacyLobbyPages.Arrive(game);
        var button = SceneObject.All().Select(item => item.GetComponent<ExtraBonusButton>()).OfType<ExtraBonusButton>().Single();
        var ads = (Quorrel.AdsAnalytics.AdsService)ActiveContainer.Get<Quorrel.AdsAnalytics.IAdsService>();
        game.RunUntil(() => ads.IsReady && button.Mode == ExtraBonusButtonMode.Free);
        var played = false;
        KorvaneLib.REST.Minigames.Api.PlayMinigame("extrabonus", 0, (success, _) => played = success);
        game.RunUntil(() => played);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var views = game.Backend.Get<Quorrel.Backend.Ads.AdViews>();
        for (var spin = 0; paidToday && spin < Quorrel.Backend.Ads.AdReward.ExtraBonusSpin.PerDay; spin++)
        {
            views.Watch(me, views.Start(me, Quorrel.Backend.Ads.AdViews.ExtraBonusZone, TimeSpan.Zero));
            played = false;
            KorvaneLib.REST.Minigames.Api.PlayMinigame("extrabonus", 0, (success, _) => played = success);
            game.RunUntil(() => played);
        }

        button.ChangeExtraBonusButtonMode();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Payment);
        game.Tap("ExtraBonusButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupDailyBonusRoulette>() is [{ RouletteTemplate.Minigame.Initialized: true }]
            && game.IsShown("ButtonAd"));
        game.Run(1.5);
    }

    // The older lobby's extra bonus button opens the roulette, which loads its prizes and artwork from the backend, and a spin lands on
    // the server's prize.
    private static void OpenFromLobby(Game game, bool spin)
    {
        LegacyLobbyPages.Arrive(game);
        var button = SceneObject.All().Select(item => item.GetComponent<ExtraBonusButton>()).OfType<ExtraBonusButton>().Single();
        game.RunUntil(() => button.Mode == ExtraBonusButtonMode.Free);
        game.Tap("ExtraBonusButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupDailyBonusRoulette>() is [{ RouletteTemplate.Minigame.Initialized: true }]);
        game.RunUntil(() => game.IsShown("LabelDescriptionFree"));
        game.Run(1.5);
        if (!spin)
            return;
        game.Tap("SpinButton");
        game.RunUntil(() => game.IsShown("ButtonCollect"), limitSeconds: 60);
        game.Run(1);
    }

    // The roulette popup as the minigame reveals it, with its prizes, and the prize won held until it is collected.
    private static DailyBonusRoulette ExtraBonusPopup(Game game, bool prize, bool payment = false)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupDailyBonusRoulette)}")!.Instantiate()
            .GetComponent<PopupDailyBonusRoulette>()!;
        popup.PreInit();
        game.Step();
        popup.GetChildSceneObject("ExtrabonusMinigame")!.Transform.LocalScale = Vector3.One;
        var wheel = popup.GetChildWidget<DailyBonusRoulette>("DailyBonusRoulette")!;
        wheel.Minigame = payment ? new ExtraBonusMinigame { IsPaymentRoulette = true } : wheel.Minigame;
        wheel.SetBenefits([Coins(100), Credits(2), Coins(500), Credits(5), Coins(300), Item(3, 2), Credits(1), Coins(50)]);
        var slices = wheel.SliceList.Cast<DailyBonusRouletteSlice>().ToList();
        if (payment)
        {
            slices[DailyBonusRoulette.BestSlot].SetBestSlice(1);
            slices[DailyBonusRoulette.SecondBestSlot].SetBestSlice(2);
            foreach (var slice in slices.Where((_, index) => index is not (DailyBonusRoulette.BestSlot or DailyBonusRoulette.SecondBestSlot)))
                slice.SetVipTextPreset(false);
        }

        // The description that the minigame shows once its artwork is in, which the gallery does not fetch.
        popup.GetChildSceneObject(payment ? "LabelDescriptionVip" : "LabelDescriptionFree")!.SetActive(true);
        if (!prize)
            return wheel;
        var landing = payment ? DailyBonusRoulette.SecondBestSlot : 2;
        Land(game, wheel, landing);
        popup.GetChildLabel("LabelPrizeValor")!.Text = slices[landing].Prize!.Value.ToStringLocale();
        popup.GetChildWidget<Animator>("PrizeDescription")!.SetTrigger("Prize");
        game.Run(0.5);
        return wheel;
    }

    // Spun hard and stopped at once on the slice, as after the server's answer, then waited for until it rests.
    private static void Land(Game game, Roulette wheel, int slice)
    {
        var ended = false;
        wheel.OnEndedSpinning += () => ended = true;
        if (wheel is not DailyBonusRoulette)
            wheel.OnEndedSpinning += () => wheel.SliceList.ForEach(each => each.HighlightSelectedSlice());
        wheel.Spin(5, 1.5f);
        wheel.StopAt(slice);
        game.RunUntil(() => ended, limitSeconds: 60);
    }

    private static BenefitWrapper Coins(long value) => Benefit("lobby.coins", value);

    private static BenefitWrapper Credits(long value) => Benefit("lobby.credits", value);

    private static BenefitWrapper Item(int maxUses, int amount) => new(new System.Collections.Hashtable
    {
        ["description"] = "lobby.item", ["type"] = "ITEM", ["amount"] = amount,
        ["item"] = new System.Collections.Hashtable { ["id"] = 7, ["maxUses"] = maxUses },
    });

    private static BenefitWrapper Benefit(string description, long value) =>
        new(new System.Collections.Hashtable { ["description"] = description, ["type"] = "INTEGER", ["value"] = value });
}
