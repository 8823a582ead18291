/*
 * Flies the older scenes' AeroWidget in a launched game that has entered the older lobby. Spawn
 * hands each test a widget, Init configures it, and SetMovingDelay comes last, before the game
 * clock runs until the widget is destroyed. One test samples the flight on the way; the other
 * interrupts it with Select.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using AeroState = Quorrel.AdsAnalytics.AeroWidgetCanvas.AeroState;

namespace Quorrel.Client.Tests.AdsAnalytics;

/// <summary>The older scenes' craft over the older lobby.</summary>
public sealed class LegacyAeroWidgetTests
{
    [GameFact]
    public void The_craft_crosses_as_often_as_it_is_told_at_new_heights_and_one_never_started_stays_put()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // Gets neither Init nor SetMovingDelay, so it is the control: still INIT and unmoved after
        // the other craft has flown.
        var resting = Spawn(game);
        var start = resting.Transform.Position;
        var aero = Spawn(game);
        aero.Init(4000, 200, 300, 120, cyclable: true, cycleCount: 3);

        aero.SetMovingDelay(0.2f);
        var heights = new HashSet<float>();
        var cycles = new HashSet<int>();
        game.RunUntil(() =>
        {
            // Sampled on each poll while the widget lives; the sets fold repeats, so three
            // crossings leave exactly cycles 0, 1 and 2.
            if (!aero.IsDestroyed)
                (_, _) = (heights.Add(aero.DestinationPoint.Y), cycles.Add(aero.Cycle));
            return aero.IsDestroyed;
        }, limitSeconds: 20);

        Assert.Equal([0, 1, 2], cycles.Order());
        Assert.True(heights.Count >= 3, "each crossing aims at a new height");
        Assert.Equal(AeroState.INIT, resting.State);
        Assert.Equal(start, resting.Transform.Position);
    }

    [GameFact]
    public void Selecting_the_craft_stops_it_and_opens_the_offer_and_the_craft_goes_once_the_offer_is_up()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var aero = Spawn(game);
        aero.Init(150, 600, 900, 0, cyclable: false, cycleCount: 1);
        aero.Init(Display.Width / 2f);
        aero.SetMovingDelay(0);
        game.Run(0.3);

        aero.Select();
        // Checked before the clock moves again, so Select must change the state at once.
        Assert.Equal(AeroState.SELECTED, aero.State);
        game.RunUntil(() => aero.IsDestroyed && SceneObject.FindFirst<PopupWatchVideo>() is not null);
    }

    private static AeroWidget Spawn(Game game)
    {
        var root = ActiveContainer.Instantiate(Redirector.LoadResource<Template>(AeroWidget.TemplatePath)!);
        game.Run(0.1);
        return root.GetComponent<AeroWidget>()!;
    }
}
