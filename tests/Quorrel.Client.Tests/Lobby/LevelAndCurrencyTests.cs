/*
 * Builds the level bar and the currency counters by hand, without the lobby's own layout, and
 * feeds them changes of the logged-in player's variables. Bar and Updater wire the components to
 * bare scene objects; the tests set the variables, tell the component that they changed, and let
 * game time run to see what moves and when. Level-ups and rewards add a popup that holds the
 * animation back until it is claimed or confirmed. All of it shares one online game and one player
 * for each test.
 */
using System.Collections;
using KorvaneLib;
using KorvaneLib.Extensions;
using Quorrel.Client.Tests.Net;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.Lobby;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby;

public sealed class LevelAndCurrencyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, and the player below is read from the
    /// client that this login sets up, so this field has to stay first.
    /// </summary>
    private readonly OnlineGame online = OnlineGame.LoggedIn();
    private readonly UserVariables player = GameClient.Get()!.Player.UserVariables;

    public void Dispose() => online.Dispose();

    [GameFact]
    public void New_experience_jumps_the_back_bar_and_the_front_bar_follows_after_a_pause()
    {
        Level(4, min: 3000, max: 4000, points: 3300);
        // The saved state matches the player's: 3300 - 3000 = 300 points into a level that is 4000
        // - 3000 = 1000 long. It is saved before the bar exists, so the bar starts at 0.3 with no
        // gain to animate.
        ActiveContainer.Get<ISaveData>().Save(4, 3300, 4000, 300, 1000);
        var bar = Bar();
        online.Game.Run(2);
        Assert.Equal(0.3f, bar.frontBarSlider!.Value, 3);

        player.UserPoints = 3500;
        bar.UserVariablesUpdated(true, true);
        // 3500 lies 500 into the level of 1000, so the back bar is at 0.5 without a frame being
        // run, while the front bar is still at 0.3 half a second later.
        Assert.Equal(0.5f, bar.backBarSlider!.Value, 3);
        Assert.Equal("500", bar.currentXpText!.Text);
        online.Game.Run(0.5);
        Assert.Equal(0.3f, bar.frontBarSlider.Value, 3);
        online.Game.RunUntil(() => !bar.IsUpdating);
        Assert.Equal(0.5f, bar.frontBarSlider.Value, 3);
    }

    [GameFact]
    public void A_completed_level_fills_the_bar_starts_the_next_and_waits_for_the_level_up_popup()
    {
        Level(4, min: 3000, max: 4000, points: 3900);
        ActiveContainer.Get<ISaveData>().Save(4, 3900, 4000, 900, 1000);
        var bar = Bar();
        online.Game.Run(2);

        // The level-up is announced before the variables move to level 5, so the update that
        // follows already knows that it has a popup to open.
        bar.LevelUpReceived(new WireObject());
        Level(5, min: 4000, max: 5500, points: 4100);
        bar.UserVariablesUpdated(true, true);
        var views = ActiveContainer.Get<IUIViewService>();
        online.Game.RunUntil(views.IsViewOpen<LevelUpPopup>);
        Assert.Equal("5", bar.levelText!.Text);
        // The text shows the length of the level, 5500 - 4000, and not the total of points at
        // which it ends.
        Assert.Equal(1500L.ToStringLocaleShortened(), bar.maxXpText!.Text);

        // A second update waits behind the popup.
        player.UserPoints = 4400;
        bar.UserVariablesUpdated(true, true);
        online.Game.Run(3);
        Assert.True(bar.IsUpdating);
        // The update held by the popup is under way and no longer counted; only the one behind it
        // is in the queue.
        Assert.Equal(1, bar.QueuedUpdates);

        SceneObject.All().Select(item => item.GetComponent<LevelUpPopup>()).First(popup => popup != null)!.Claim();
        online.Game.RunUntil(() => !bar.IsUpdating);
        // The queued update has run by now: 4400 - 4000 = 400 points into a level of 1500.
        Assert.Equal(400f / 1500, bar.frontBarSlider!.Value, 3);
    }

    [GameFact]
    public void Rewards_a_popup_announces_are_booked_and_fly_in_only_when_it_is_confirmed()
    {
        var updater = Updater(out var coins, out var coinParticles, out var gemParticles);
        // One frame passes before the starting amount is read, which gives the new components a
        // turn to take up the player's balance.
        online.Game.Step();
        var before = updater.LastSoftCurrencyAmount;
        var flights = new List<string>();
        coinParticles.OnBeforeEmitEvent += () => flights.Add("coins");
        gemParticles.OnBeforeEmitEvent += () => flights.Add("gems");

        updater.LevelUpReceived(new WireObject().With("ben", Benefits(Benefit("lobby.coins", 500), Benefit("lobby.credits", 5))));
        // The coins are booked as soon as the level-up arrives, and each of the two benefits waits
        // in the queue for its flight.
        Assert.Equal(before + 500, updater.LastSoftCurrencyAmount);
        Assert.Equal(2, updater.LevelUpQueue!.Count);

        // The balance that brings the reward shows no rise while the popup is up.
        player.Coins = before + 500;
        updater.OnUserVariablesUpdated(true, true);
        online.Game.Run(1);
        Assert.Empty(flights);

        // Confirming with no particular currency releases both rewards, coins first as they were
        // queued, and leaves the queue null rather than empty.
        updater.OnConfirmedCurrency(new ViewConfirmSignal { CurrencyType = CurrencyType.None });
        online.Game.Run(1);
        Assert.Equal(["coins", "gems"], flights);
        Assert.Null(updater.LevelUpQueue);

        // A fall shows at once.
        player.Coins = before - 100;
        updater.OnUserVariablesUpdated(true, true);
        // No frame is run between the update and this check, so a counter that animated its way
        // down would fail it.
        Assert.Equal(before - 100, coins.GetCurrentValue());
    }

    private static WireArray Benefits(params WireObject[] benefits)
    {
        var array = new WireArray();
        foreach (var benefit in benefits)
        {
            array.Add(benefit);
        }

        return array;
    }

    /// <summary>
    /// Sets the four values together, since progress is measured from min to max and a new level
    /// with the old limits would give a wrong share.
    /// </summary>
    private void Level(long level, long min, long max, long points) =>
        (player.Level, player.LevelPointsMin, player.LevelPointsMax, player.UserPoints) = (level, min, max, points);

    private static LevelProgressionBar Bar()
    {
        var root = new SceneObject("UserXpBar");
        CanvasText Text(string name) => RectTransform.Create(name, root.Transform).SceneObject.Add<CanvasText>();
        CanvasSlider Slider(string name) => root.AddChild(name).Add<CanvasSlider>();
        // The fields are filled in before the component joins its object, so it never runs without
        // its texts and sliders.
        return root.Add(new LevelProgressionBar
        {
            levelText = Text("Level"), currentXpText = Text("CurrentXp"), maxXpText = Text("MaxXp"),
            frontBarSlider = Slider("FrontBar"), backBarSlider = Slider("BackBar"),
        });
    }

    private static CurrencyUpdater Updater(out TextNumberAnimated coins, out ParticleTweener coinParticles, out ParticleTweener gemParticles)
    {
        var root = new SceneObject("Header");
        TextNumberAnimated Number(string name)
        {
            var host = RectTransform.Create(name, root.Transform).SceneObject;
            host.Add<CanvasText>();
            return host.Add<TextNumberAnimated>();
        }

        // A spawn range from 1 to 1 takes chance out of the number of particles. The template
        // makes a bare object, as only the start of a flight is observed.
        ParticleTweener Particles(string name) => root.AddChild(name).Add(new ParticleTweener
        {
            ParticleSprite = new Template("Particle", () => new SceneObject("Particle")),
            RandomSpawnAmount = (1, 1),
        });

        coins = Number("Coins");
        (coinParticles, gemParticles) = (Particles("CoinParticles"), Particles("GemParticles"));
        return root.Add(new CurrencyUpdater
        {
            softCurrencyText = coins, hardCurrencyText = Number("Gems"), softCurrencyTweener = coinParticles, hardCurrencyTweener = gemParticles,
        });
    }

    /// <summary>
    /// Both rewards carry the same "t", so the description is what tells coins from gems.
    /// </summary>
    private static WireObject Benefit(string description, int value) => new WireObject().With("t", 2).With("de", description).With("int", value);
}
