using Quorrel.Client.Tests.Scenes;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>
/// The older match screen's fuse of a turn: whole seconds that round half to even, in the language's digits, and a fuse that burns
/// down and then goes.
/// </summary>
public sealed class TimerMechaTests : IDisposable
{
    private SceneStage? stage;
    private ToolkitText? label;
    private Transform? burning;

    public void Dispose() => stage?.Dispose();

    // A fuse on a table of a game in the given language.
    private TimerMecha Fuse(string locale = "en-GB")
    {
        stage = new SceneStage(new Quorrel.Harness.GameOptions { Locale = locale }, "Table");
        stage.ArriveAt("Table");
        var hud = new SceneObject("Hud");
        var timer = hud.AddChild(nameof(TimerMecha));
        burning = timer.AddChild("Mecha").Add(new ToolkitSprite()).Transform;
        timer.AddChild("AnimatedMecha").Add(new ToolkitSprite());
        label = timer.AddChild("TimerLabel").Add(new ToolkitText());
        var fuse = hud.Add(new TimerMecha { TimerPositions = [.. Enumerable.Range(0, 4).Select(seat => hud.AddChild($"Seat{seat}"))] });
        stage.Game.Step();
        return fuse;
    }

    [GameFact]
    public void In_Arabic_the_seconds_are_written_in_its_own_digits()
    {
        var fuse = Fuse("ar-SA");

        fuse.StartCountdown(11, 0);

        Assert.Equal("\u0661\u0661", fuse.LabelText);
    }

    [GameTheory]
    [InlineData(20.5f, "20")]
    [InlineData(21.5f, "22")]
    public void A_countdown_shows_its_whole_seconds_rounded_half_to_even(float seconds, string shown)
    {
        var fuse = Fuse();
        fuse.StartCountdown(seconds, 0);

        Assert.Equal(shown, fuse.LabelText);
        Assert.True(fuse.FuseShown);
    }

    // Each side turns the timer along its edge of the board, two of them by mirroring it; the seconds read upright on all four.
    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_seconds_read_upright_beside_every_seat(int seat)
    {
        var fuse = Fuse();
        fuse.StartCountdown(15, seat);
        stage!.Game.Step();

        var drawn = label!.Transform.LocalToWorld;
        Assert.True(
            drawn.M11 > 0.99f && drawn.M22 > 0.99f && MathF.Abs(drawn.M12) < 0.01f && MathF.Abs(drawn.M21) < 0.01f,
            $"The seconds beside seat {seat} are drawn through {drawn}.");
    }

    /// <summary>
    /// The fuse is as long as the time left, to a step, and burns down in steps a few times a second rather than at every frame, so
    /// that between them a table whose player thinks stands still.
    /// </summary>
    [GameFact]
    public void The_fuse_burns_down_with_the_time_left_in_a_few_steps_a_second()
    {
        var fuse = Fuse();
        fuse.StartCountdown(10, 0);
        var lengths = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            stage!.Game.Step();
            lengths.Add(burning!.LocalScale.X);
        }

        // Two seconds of sixty frames: at the quickest decorations' pace, thirty steps.
        var steps = lengths.Zip(lengths.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.InRange(steps, 10, 2 * IdleSteps.BusyStepsPerSecond + 1);
        Assert.Equal(0.8f, lengths[^1], 1 / (10 * IdleSteps.RestingStepsPerSecond));
        Assert.True(lengths.Zip(lengths.Skip(1)).All(pair => pair.Second <= pair.First), "The fuse grew back.");
    }

    [GameFact]
    public void The_label_counts_down_a_second_at_a_time_and_the_fuse_goes_when_less_than_a_second_is_left()
    {
        var fuse = Fuse();
        fuse.StartCountdown(20.5f, 2);
        stage!.Game.Run(1.02);
        Assert.Equal("19", fuse.LabelText);
        stage.Game.Run(18);
        Assert.Equal("1", fuse.LabelText);
        Assert.True(fuse.FuseShown);

        stage.Game.Run(1.2);
        Assert.Equal("0", fuse.LabelText);
        Assert.False(fuse.FuseShown);
        stage.Game.Run(3);
        Assert.Equal("0", fuse.LabelText);

        fuse.StopCountdown();
        Assert.False(fuse.TimerActive);
        Assert.Equal(30, fuse.RemainingSeconds);
    }
}
