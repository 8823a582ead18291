using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Lobby;

/// <summary>The small commands of every session: the ping, the clock, and what a client asks on entering the lobby.</summary>
internal sealed class LobbyPresence(Zone zone, TimeProvider time, Rewards.GiftsFeature gifts) : BackendFeature
{
    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Lobby.Ping, Pong);
        commands.On(Commands.Lobby.TimeServer, request => request.Reply(new WireObject { ["t"] = time.GetUtcNow().ToUnixTimeMilliseconds() }));

        // Nothing waits for the client to be ready, and it expects no answer.
        commands.On(Commands.Lobby.ClientReady, _ => { });

        // This backend runs no loyalty or status programme.
        commands.On(Commands.Lobby.ListRanges, request =>
            request.Reply(new WireObject { ["loyalty"] = new WireArray(), ["status"] = new WireArray() }));

        // This backend awards no achievements, so every player's list of them is empty.
        commands.On(Commands.Lobby.AchievedAchievements, request => request.Reply(new WireObject
        {
            ["id"] = request.Params.ContainsKey(Commands.Lobby.AboutKeys.Id) ? request.Params.GetLong(Commands.Lobby.AboutKeys.Id) : request.AccountId,
            ["achievements"] = new WireArray(),
        }));
    }

    // The ping's answer is a message of its own, which the client hears for its latency, the lobby's counters and the check of its
    // login's expiry.
    private void Pong(CommandRequest request) => request.Player.Send(ServerEvents.Lobby.Pong, new WireObject
    {
        ["u"] = zone.PlayerCount,
        ["r"] = zone.Players.Select(player => player.Room).Where(room => room is { IsGame: true }).Distinct().Count(),

        // The gifts that wait for the player; a change makes the client fetch them.
        ["cg"] = gifts.PendingCount(request.AccountId),
    });
}
