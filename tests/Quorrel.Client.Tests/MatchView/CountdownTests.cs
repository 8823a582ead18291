/*
 * Follows the countdown ring of a player box through its warning, its end and a pause for a
 * running movement. Open builds a holder with ring and box timer on a Ludo stage; the tests start
 * the time on either of them and read the fill amount after the engine has run.
 */
using Quorrel.Fx;
using Quorrel.Application.Shouter;
using Quorrel.Content;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.MatchView;

public class CountdownTests
{
    /// <summary>
    /// On a 4 second timer the checks fall at 2 seconds, half full without a warning, at 3.2 with
    /// one, at 3.7 with the sound played once, and at 4.2 when it has ended.
    /// </summary>
    [GameFact]
    public void The_ring_empties_warns_once_near_the_end_and_stops_its_sound_when_it_runs_out()
    {
        using var engine = new TestEngine();
        var (stage, ring, _) = Open(engine);
        var heard = (BoardStage.Heard)ActiveContainer.Get<ISoundManager>();
        var ended = 0;
        ring.CountdownTimer!.Ended += () => ended++;

        ring.StartTimer(4);
        engine.Run(2);
        Assert.InRange(ring.FillAmount, 0.45f, 0.55f);
        Assert.False(ring.IsWarning);

        engine.Run(1.2);
        Assert.True(ring.IsWarning);
        engine.Run(0.5);
        Assert.Single(heard.Sounds, DuroredShouterKeys.TimeRunning);

        engine.Run(0.5);
        Assert.Equal((0f, false, 1), (ring.FillAmount, ring.IsWarning, ended));
        _ = stage;
    }

    [GameFact]
    public void A_countdown_that_arrives_during_a_movement_starts_once_it_has_finished()
    {
        using var engine = new TestEngine();
        var (stage, ring, box) = Open(engine);
        box.StartTurn();
        stage.Signals.Publish(new EnteredMovementSignal());

        box.StartTimer(4);
        engine.Run(1);
        Assert.Equal(0f, ring.FillAmount);

        stage.Signals.Publish(new KillAnimationCompletedSignal());
        engine.Run(1);
        // One second of four leaves 0.75, so the full time counts from the release; had the held
        // second counted, 0.5 would be left.
        Assert.InRange(ring.FillAmount, 0.7f, 0.8f);

        // Once the turn is over, a movement no longer pauses the box.
        box.EndTurn();
        stage.Signals.Publish(new EnteredMovementSignal());
        Assert.False(box.IsTimerPausedDuringMovement);
    }

    private static (BoardStage Stage, CountdownTimerView Ring, PlayerBoxTimer Box) Open(TestEngine engine)
    {
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        ActiveContainer.Inject<Quorrel.Match.ICountdownTimer, Quorrel.Match.CountdownTimer>();
        var holder = new SceneObject("Box");
        var image = holder.AddChild("Ring").Add(new CanvasImage { Type = ImageType.Filled });
        var ring = holder.Add(new CountdownTimerView { timerImage = image, useWarningSFX = true });
        var box = holder.Add(new PlayerBoxTimer { timer = ring });
        engine.Step();
        return (stage, ring, box);
    }
}
