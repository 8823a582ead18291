using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Lobby;

/// <summary>The small commands of every session: the ping, the clock, and what a client asks on entering the lobby.</summary>
internal sealed class LobbyPresence(Zone zone, TimeProvider time, Rewards.GiftsFeature gifts, Match.MatchHall hall) : BackendFeature
{
    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Lobby.Ping, Pong);
        commands.On(Commands.Lobby.TimeServer, request => request.Reply(new WireObject { [Commands.Lobby.TimeServerAnswerKeys.Time] = time.GetUtcNow().ToUnixTimeMilliseconds() }));

        // Nothing waits for the client to be ready, and it expects no answer.
        commands.On(Commands.Lobby.ClientReady, _ => { });

        // This backend runs no loyalty or status programme.
        commands.On(Commands.Lobby.ListRanges, request =>
            request.Reply(new WireObject { [Commands.Lobby.ListRangesAnswerKeys.Loyalty] = new WireArray(), [Commands.Lobby.ListRangesAnswerKeys.Status] = new WireArray() }));

        // This backend awards no achievements, so every player's list of them is empty.
        commands.On(Commands.Lobby.AchievedAchievements, request => request.Reply(new WireObject
        {
            [Commands.Lobby.AchievedAchievementsAnswerKeys.Id] = request.Params.ContainsKey(Commands.Lobby.AboutKeys.Id) ? request.Params.GetLong(Commands.Lobby.AboutKeys.Id) : request.AccountId,
            [Commands.Lobby.AchievedAchievementsAnswerKeys.Achievements] = new WireArray(),
        }));
    }

    // The ping's answer is a message of its own, which the client hears for its latency, the lobby's counters and the check of its
    // login's expiry.
    private void Pong(CommandRequest request)
    {
        // A table open is the room of a match that is not over, with someone in it. A match that is over is none, though its players
        // may still read its results in its room, and neither is the room of one that the hall has let go of since.
        var playing = hall.Matches.Where(match => !match.IsOver).Select(match => match.Room).ToHashSet();
        request.Player.Send(ServerEvents.Lobby.Pong, new WireObject
        {
            [ServerEvents.Lobby.PongKeys.Users] = zone.PlayerCount,
            [ServerEvents.Lobby.PongKeys.Rooms] = zone.Players.Select(player => player.Room)
                .Where(room => room is { IsGame: true } && playing.Contains(room)).Distinct().Count(),

            // The gifts that wait for the player; a change makes the client fetch them.
            [ServerEvents.Lobby.PongKeys.Gifts] = gifts.PendingCount(request.AccountId),
        });
    }
}
