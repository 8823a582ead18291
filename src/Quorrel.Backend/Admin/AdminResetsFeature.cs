using Microsoft.Extensions.Logging;
using Quorrel.Backend.Account;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Admin;

/// <summary>
/// The admin menu's resets of the player who asks: "reset" makes the account a new player's again, "resetLastLogin" forgets that the
/// player came today. Only an administrator is heard, and either reset ends with the player's connection, so that the game logs in
/// afresh; neither is answered otherwise.
/// </summary>
internal sealed class AdminResetsFeature(
    Database database, Administrators administrators, Accounts accounts, MatchHall hall, All<ILastLoginResetListener> listeners,
    ILogger<AdminResetsFeature> log) : BackendFeature
{
    public const string ResetUser = "reset";
    public const string ResetLastLogin = "resetLastLogin";

    public override void MapCommands(RealtimeRoutes commands) => commands.On(Commands.Lobby.Admin, Reset);

    private void Reset(CommandRequest request)
    {
        var (accountId, value) = (request.AccountId, request.Params.GetString(Commands.Lobby.AdminKeys.Value));
        if (!request.Player.IsAdmin || !administrators.IsAdministrator(accountId))
        {
            log.LogWarning("Player {Account} asked for the admin action {Value} without being an administrator", accountId, value);
            request.Refuse("Only an administrator may do that.");
            return;
        }

        switch (value)
        {
            case ResetUser when hall.MatchOf(accountId) is not null:
                request.Refuse("Leave the match first.");
                return;
            case ResetUser:
                database.Transaction(() => accounts.Reset(accountId));
                break;
            case ResetLastLogin:
                database.Transaction(() =>
                {
                    foreach (var listener in listeners)
                    {
                        listener.OnLastLoginReset(accountId);
                    }
                });
                break;
            default:
                request.Refuse("There is no such admin action.");
                return;
        }

        log.LogInformation("Administrator {Account} did {Value}", accountId, value);
        request.Player.Disconnect();
    }
}
