using Quorrel.MatchView;
using static Quorrel.MatchView.IBoardMessagesService.MessageType;

namespace Quorrel.Client.Tests.MatchView;

public class BoardMessagesTests
{
    [GameFact]
    public void Messages_show_one_at_a_time_in_order_each_with_the_position_it_was_triggered_with()
    {
        using var engine = new TestEngine();
        var service = new BoardMessagesService { WaitSeconds = 2 };
        var log = new List<string>();
        service.OnShowMessage += (type, position) => log.Add($"{type}@{position}");
        service.OnHideMessage += () => log.Add("hide");

        service.Trigger(Kill, 2);
        service.Trigger(ReachedHome, 3);
        service.Trigger(ReachedHome, -1);
        Assert.Equal(["Kill@2"], log);

        engine.Run(1.9);
        Assert.Equal(["Kill@2"], log);
        engine.Run(0.2);
        Assert.Equal(["Kill@2", "hide", "ReachedHome@3"], log);
        engine.Run(4);
        Assert.Equal(["Kill@2", "hide", "ReachedHome@3", "hide", "ReachedHome@-1", "hide"], log);

        service.Trigger(MaxSix, 1);
        Assert.Equal("MaxSix@1", log[^1]);
    }
}
