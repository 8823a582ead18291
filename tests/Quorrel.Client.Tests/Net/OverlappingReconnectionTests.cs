using Korvane.SDK.Services.GameServer;

namespace Quorrel.Client.Tests.Net;

/// <summary>
/// A way back to the game server started again while the one before it has not finished. On a slow link, what is left of the first
/// one lands while the second one's socket is up and its login is still on its way.
/// </summary>
public class OverlappingReconnectionTests
{
    private static readonly TimeSpan Latency = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// The player's yes to the reconnection notice starts a second way back while the first is still at the step given: waiting to
    /// fetch the address again after a failed fetch, waiting for the address, or connecting.
    /// </summary>
    [GameTheory]
    [InlineData("retry")]
    [InlineData("address")]
    [InlineData("connect")]
    public void What_the_first_way_back_left_under_way_neither_connects_nor_logs_in_a_second_time(string underWay)
    {
        using var online = OnlineGame.LoggedIn();
        var addresses = online.Web.CallsTo("/game/server").Count;
        var release = () => { };
        if (underWay == "retry")
        {
            online.Web.Fail("/game/server", 1);
        }
        else
        {
            // Until the link is slow: on a busy machine the address can come back within the frame that asked for it, and the socket
            // come up on the old speed before the next line runs.
            release = online.Web.Hold("/game/server");
        }

        online.DropGameServerSocket();
        online.Game.RunUntil(() => online.Web.CallsTo("/game/server").Count > addresses);
        SlowGameServerLink();
        if (underWay == "retry")
        {
            online.Game.RunUntil(() => online.Game.Log.Any(line => line.Message.Contains("Connection refused")));
            online.Game.ExpectError("Connection refused");
        }
        else if (underWay == "connect")
        {
            release();
            online.Game.RunUntil(() => ActiveContainer.Get<ISmartFoxTransport>().SmartFox.IsConnecting);
            release = online.Web.Hold("/game/server");
        }

        // A further hint of the loss finds the first way back too slow and asks the player, who accepts.
        online.Connection.CheckMaintenance();
        online.Game.RunUntil(() => online.Notices.Open is not null);
        Assert.Equal("ReconnectingToGameServer", online.Notices.Open);
        online.Heard.Clear();
        if (underWay == "connect")
        {
            // The case needs the socket still on its way: one that is up is closed by the second way back, which is right.
            Assert.True(ActiveContainer.Get<ISmartFoxTransport>().SmartFox.IsConnecting, "The first way back's socket came up too soon.");
        }

        online.Notices.Accept();
        if (underWay != "retry")
        {
            // The socket of one way back is up, and its login on its way, when the address of the other one arrives.
            online.Game.RunUntil(() => ActiveContainer.Get<IGameServerConnection>().IsConnected);
            release();
        }

        online.WaitToHear("confirmed");
        online.Game.Run(2);

        Assert.DoesNotContain(online.Game.Log, line => line.Message.Contains("You are not"));
        Assert.Equal(["lost", "logged out", "logged in", "confirmed"], online.Heard);
        Assert.Equal((nameof(GameConnectedState), true, null),
            (online.Connection.CurrentStateId, online.Connection.IsConnectedAndLoggedInToGameServer(), online.Notices.Open));
    }

    /// <summary>What the server sends arrives later, as on a poor network.</summary>
    private static void SlowGameServerLink() => ActiveContainer.Get<ISmartFoxTransport>().SmartFox.ArrivalDelay = () => Latency;
}
