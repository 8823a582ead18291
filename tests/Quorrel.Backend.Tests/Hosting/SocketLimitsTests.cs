using System.Net;
using Quorrel.Backend.Hosting;

namespace Quorrel.Backend.Tests.Hosting;

public sealed class SocketLimitsTests
{
    private static readonly IPAddress Here = IPAddress.Parse("10.0.0.1");
    private static readonly IPAddress Elsewhere = IPAddress.Parse("10.0.0.2");
    private static readonly IPAddress Third = IPAddress.Parse("10.0.0.3");

    /// <summary>
    /// The sockets that fill a cap, described as "address:state" ("waiting", "idle" or "busy") with how many of each, and what a
    /// newcomer from <see cref="Here"/> meets: "in", "refused", or "in for" the state of the socket whose place it takes.
    /// </summary>
    [Theory]
    [InlineData("elsewhere:idle:1000 third:idle:1000", "in for idle")]
    [InlineData("elsewhere:busy:1000 third:busy:999 third:idle:1", "in for idle")]
    [InlineData("elsewhere:busy:1000 third:busy:1000", "refused")]
    [InlineData("here:busy:999 here:idle:1", "in for idle")]
    [InlineData("here:idle:500 here:waiting:1 here:busy:499", "in for waiting")]
    [InlineData("here:busy:1000 elsewhere:idle:10", "refused")]
    [InlineData("here:waiting:50", "in for waiting")]
    [InlineData("here:idle:900 elsewhere:waiting:50", "in")]
    [InlineData("third:waiting:1 elsewhere:busy:1000 elsewhere:idle:999", "in for idle")]
    [InlineData("third:waiting:10 elsewhere:busy:1000 third:idle:990", "in for waiting")]
    public void A_newcomer_takes_the_place_of_a_socket_that_can_be_shed_where_a_cap_is_reached_and_is_refused_only_when_none_can(
        string open, string expected)
    {
        var sockets = new List<OpenSocket<string>>();
        foreach (var group in open.Split(' '))
        {
            var (address, state, count) = (group.Split(':')[0], group.Split(':')[1], int.Parse(group.Split(':')[2]));
            for (var i = 0; i < count; i++)
            {
                sockets.Add(new OpenSocket<string>(
                    state, address switch { "here" => Here, "elsewhere" => Elsewhere, _ => Third }, OpenedAt: sockets.Count,
                    HasSpoken: state != "waiting", IsIdle: state == "idle"));
            }
        }

        var (admit, replaced) = SocketLimits.Admit(Here, sockets.Count, sockets);

        Assert.Equal(expected, (admit, replaced) switch { (false, _) => "refused", (true, null) => "in", (true, var state) => $"in for {state}" });
    }

    /// <summary>
    /// A watcher of deadlines of 10, 10 and 18 seconds (the game server's) or of 400, 400 and 600 ms rests until the nearest known
    /// one falls due, but no longer than the shortest deadline, within which nothing new can fall due, and no shorter than the tick
    /// it used to look at.
    /// </summary>
    [Theory]
    [InlineData(10_000, 200, 1_000)]
    [InlineData(10_000, 7_000, 7_000)]
    [InlineData(10_000, 17_000, 10_000)]
    [InlineData(10_000, -3_000, 1_000)]
    [InlineData(400, 50, 100)]
    [InlineData(400, 350, 350)]
    [InlineData(400, 550, 400)]
    public void A_watcher_rests_until_the_nearest_deadline_within_its_old_tick_and_the_shortest_deadline(
        int shortestMs, int nearestMs, int expectedMs)
    {
        var shortest = TimeSpan.FromMilliseconds(shortestMs);
        var deadlines = new Quorrel.GameServer.Protocol.FrameDeadlines(shortest, shortest, shortest * 1.8);
        Assert.Equal(TimeSpan.FromMilliseconds(expectedMs), SocketLimits.UntilNextLook(deadlines, TimeSpan.FromMilliseconds(nearestMs)));
    }
}
