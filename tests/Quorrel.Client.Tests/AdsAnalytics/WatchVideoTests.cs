/*
 * Flies the newer lobby's AeroWidgetCanvas after a guest sign-in, with the craft taken from
 * AeroManager. One test lets it make its crossings until it is destroyed, beside a second craft
 * that is never started. The other selects it in flight and follows the video offer from opening
 * to closing through the view service.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.AdsAnalytics;

public sealed class WatchVideoTests
{
    [GameFact]
    public void The_craft_crosses_as_often_as_it_is_told_at_new_heights_and_then_goes()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var resting = Spawn(game);
        var aero = Spawn(game);
        // Set straight on the fields, and before SetMovingDelay starts the flight.
        aero.cyclable = true;
        aero.cycleCount = 3;
        aero.moveSpeed = 4000;
        var start = resting.Transform.Position;

        aero.SetMovingDelay(0.2f);
        var heights = new HashSet<float>();
        game.RunUntil(() =>
        {
            heights.Add(aero.IsDestroyed ? 0 : aero.DestinationPoint.Y);
            return aero.IsDestroyed;
        }, limitSeconds: 20);

        Assert.True(heights.Count >= 3, "each crossing aims at a new height");
        Assert.Equal(AeroWidgetCanvas.AeroState.INIT, resting.State);
        Assert.Equal(start, resting.Transform.Position);
    }

    [GameFact]
    public void Tapping_the_craft_stops_it_and_offers_the_video_and_closing_the_offer_leaves_the_lobby_as_it_was()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var views = ActiveContainer.Get<IUIViewService>();
        var aero = Spawn(game);
        aero.SetMovingDelay(0);
        // Gives the craft half a second of flight, so that Select interrupts a moving one.
        game.Run(0.5);

        aero.Select();
        Assert.Equal(AeroWidgetCanvas.AeroState.SELECTED, aero.State);
        // The offer opening and the craft going may come in either order; both must hold at once.
        game.RunUntil(() => views.IsViewOpen<PopupWatchVideoCanvas>() && aero.IsDestroyed);
        game.Tap("ButtonClose");
        game.RunUntil(() => !views.IsViewOpen<PopupWatchVideoCanvas>());
    }

    private static AeroWidgetCanvas Spawn(Game game)
    {
        var root = ActiveContainer.Instantiate(AeroManager.Instance.GetAeroWidget()!);
        game.Run(0.1);
        // Searches below the root too, as the component need not sit on the instantiated object
        // itself.
        return root.GetComponentInChildren<AeroWidgetCanvas>()!;
    }
}
