using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Chat;

/// <summary>A player's report of the chat over the game server: it is kept, and answered with its number or with why it was refused.</summary>
internal sealed class ChatReportFeature(ChatModeration moderation, TimeProvider time) : BackendFeature
{
    private readonly RateLimit<long> reports = new(time, burst: 3, every: TimeSpan.FromSeconds(20));

    public override void MapCommands(RealtimeRoutes commands) => commands.On(Commands.Lobby.Report, Report);

    private void Report(CommandRequest request)
    {
        if (!reports.TryTake(request.AccountId))
        {
            request.Refuse("Too many reports at once; try again in a moment.");
            return;
        }

        try
        {
            var id = moderation.Report(request.AccountId, request.Params.GetString(Commands.Lobby.ReportKeys.Message) ?? "", request.Params.GetString(Commands.Lobby.ReportKeys.History) ?? "");
            request.Reply(new WireObject { [Commands.Lobby.ReportAnswerKeys.Id] = id });
        }
        catch (ApiException refused)
        {
            request.Refuse(refused.Message);
        }
    }
}
