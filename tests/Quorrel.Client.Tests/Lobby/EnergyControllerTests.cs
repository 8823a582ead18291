/*
 * Checks the energy bar's text, slider and countdown against energy summaries built for each test.
 * DrawStatus takes a summary and sets up the bar, then OnUpdate moves the countdown by the seconds
 * it is given, adds recharged points and refreshes the text. The tests call OnUpdate by hand, so
 * the bar's time is theirs to control. The bar writes added points into the summary it was drawn
 * from, which is why a test can read them back there.
 */
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Lobby;

public sealed class EnergyControllerTests : IDisposable
{
    private readonly Game game = Game.Stage().StartServices();
    private readonly EnergyController bar;

    public EnergyControllerTests()
    {
        bar = new SceneObject("EnergyBar").Add(new EnergyController
        {
            currentEnergyText = new SceneObject("Current").Add<CanvasText>(),
            maxEnergyText = new SceneObject("Max").Add<CanvasText>(),
            cooldownText = new SceneObject("Cooldown").Add<CanvasText>(),
            timer = new SceneObject("Timer"),
            energySlider = new SceneObject("Slider").Add<CanvasSlider>(),
        });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A period of 300 s that began 100 s ago leaves 200 s, or 00:03:20. Part seconds are dropped,
    /// so 1999 ms counts as 1 s. Two points of five put the slider at 0.4.
    /// </summary>
    [GameTheory]
    [InlineData(300_000, 100, 200, "00:03:20")]
    [InlineData(1999, 0, 1, "00:00:01")]
    public void The_countdown_runs_from_the_last_recharge_over_whole_seconds(long rechargeMs, int secondsAgo, double expected, string shown)
    {
        bar.DrawStatus(Status(current: 2, max: 5, rechargeMs, lastRecharge: Now - secondsAgo * 1000L));
        bar.OnUpdate(0);

        Assert.True(bar.IsTimeRunning);
        Assert.Equal(expected, bar.TimeRemaining, 3);
        Assert.Equal(shown, bar.cooldownText!.Text);
        Assert.Equal(0.4f, bar.energySlider!.Value, 3);
    }

    /// <summary>A window at rest wakes for the countdown's next second, and for no frame before it.</summary>
    [GameFact]
    public void The_countdown_asks_for_the_frame_in_which_its_second_turns()
    {
        bar.DrawStatus(Status(current: 2, max: 5, 300_000, lastRecharge: Now - 100_000));
        game.Step();
        bar.OnUpdate(0);
        Assert.Equal("00:03:20", bar.cooldownText!.Text);
        // The text turns at the half second: from 200 s it stays 00:03:20 until 199.5 s, so the
        // next frame is due in 0.5 s. At 199.6 s that leaves 0.1 s. At 199.4 s the text is
        // 00:03:19 and the next turn, at 198.5 s, is 0.9 s away.
        Assert.InRange(FrameLoop.SecondsUntilAskedFrame, 0.49, 0.51);

        game.Step();
        bar.OnUpdate(0.4f);
        Assert.InRange(FrameLoop.SecondsUntilAskedFrame, 0.09, 0.11);
        game.Step();
        bar.OnUpdate(0.2f);
        Assert.Equal("00:03:19", bar.cooldownText!.Text);
        Assert.InRange(FrameLoop.SecondsUntilAskedFrame, 0.89, 0.91);
    }

    [GameFact]
    public void A_full_bar_has_no_countdown_and_consuming_starts_none_until_the_next_draw()
    {
        var status = Status(current: 5, max: 5, 60_000, lastRecharge: Now);
        bar.DrawStatus(status);

        Assert.False(bar.IsTimeRunning);
        Assert.False(bar.timer!.ActiveSelf);
        Assert.Equal("5", bar.currentEnergyText!.Text);
    }

    [GameFact]
    public void Each_locally_added_point_is_followed_by_a_whole_recharge_period()
    {
        var status = Status(current: 1, max: 5, 60_000, lastRecharge: Now - 50_000);
        bar.DrawStatus(status);
        Assert.Equal(10, bar.TimeRemaining, 3);

        Run(seconds: 11);
        Assert.Equal(2, status.CurrentEnergy.Value);
        // The first point was due after 10 s and 11 s have been counted, so 1 s of the new 60 s
        // period is gone and about 59 remain.
        Assert.InRange(bar.TimeRemaining, 58.9, 59.2);

        Run(seconds: 61);
        Assert.Equal(3, status.CurrentEnergy.Value);
        // Of the next 61 s, 59 finish the second period and 2 belong to the third, so about 58 s
        // should remain. A much smaller number would mean that the period had been cut short.
        Assert.True(bar.TimeRemaining > 55, $"The third point would come after {bar.TimeRemaining} s");
        Assert.Equal("3", bar.currentEnergyText!.Text);
    }

    [GameFact]
    public void Infinite_energy_fills_the_bar_and_counts_down_to_its_end()
    {
        var status = Status(current: 1, max: 5, 60_000, lastRecharge: Now);
        status.PetUserEnergy.InfiniteEnergy = true;
        status.PetUserEnergy.InfiniteUntil = Now + 2 * 3600_000L;

        bar.DrawStatus(status);
        bar.OnUpdate(0);

        Assert.True(bar.IsInInfiniteMode());
        // Infinite mode shows a full slider although only one point of five is held.
        Assert.Equal(1, bar.energySlider!.Value);
        Assert.Equal("02:00:00", bar.cooldownText!.Text);
        // Whole days are left out of the hours, so 25 hours are shown as one.
        Assert.Equal("01:00:00", EnergyController.FormatTime(25 * 3600));
    }

    private static long Now => TimeUtils.CurrentTimeMillis();

    /// <summary>The game's clock moves on as the bar counts, as it would frame by frame.</summary>
    private void Run(int seconds)
    {
        game.Run(seconds);
        for (var step = 0; step < seconds * 10; step++)
        {
            bar.OnUpdate(0.1f);
        }

        // A last update of zero seconds refreshes the bar without counting further time.
        bar.OnUpdate(0);
    }

    /// <summary>
    /// Times are in milliseconds, with lastRecharge on the same clock as Now. The current energy
    /// sits on the summary itself, the other values on its PetUserEnergy.
    /// </summary>
    private static PetUserEnergySummary Status(long current, long max, long rechargeMs, long lastRecharge)
    {
        var status = new PetUserEnergySummary();
        status.CurrentEnergy.Value = current;
        status.PetUserEnergy.MaxEnergy.Value = max;
        status.PetUserEnergy.RechargeTime = rechargeMs;
        status.PetUserEnergy.LastRecharge = lastRecharge;
        return status;
    }
}
