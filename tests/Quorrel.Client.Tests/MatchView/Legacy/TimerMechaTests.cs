using Quorrel.Client.Tests.Scenes;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>The older match screen's fuse of a turn: whole seconds that round half to even, a fuse that burns down and then goes.</summary>
public sealed class TimerMechaTests : IDisposable
{
    private readonly SceneStage stage = new("Table");
    private readonly TimerMecha fuse;

    public TimerMechaTests()
    {
        stage.ArriveAt("Table");
        var hud = new SceneObject("Hud");
        var timer = hud.AddChild(nameof(TimerMecha));
        timer.AddChild("Mecha").Add(new ToolkitSprite());
        timer.AddChild("AnimatedMecha").Add(new ToolkitSprite());
        timer.AddChild("TimerLabel").Add(new ToolkitText());
        fuse = hud.Add(new TimerMecha { TimerPositions = [.. Enumerable.Range(0, 4).Select(seat => hud.AddChild($"Seat{seat}"))] });
        stage.Game.Step();
    }

    public void Dispose() => stage.Dispose();

    [GameTheory]
    [InlineData(20.5f, "20")]
    [InlineData(21.5f, "22")]
    public void A_countdown_shows_its_whole_seconds_rounded_half_to_even(float seconds, string shown)
    {
        fuse.StartCountdown(seconds, 0);

        Assert.Equal(shown, fuse.LabelText);
        Assert.True(fuse.FuseShown);
    }

    [GameFact]
    public void The_label_counts_down_a_second_at_a_time_and_the_fuse_goes_when_less_than_a_second_is_left()
    {
        fuse.StartCountdown(20.5f, 2);
        stage.Game.Run(1.02);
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
