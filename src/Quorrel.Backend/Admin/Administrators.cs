using Quorrel.Backend.Account;

namespace Quorrel.Backend.Admin;

/// <summary>
/// The game server's administrators. The game offers them the admin menu's own pages, and the backend lets only them reset a player.
/// A backend started for development may make every new player one (<see cref="BackendOptions.NewPlayersAreAdministrators"/>).
/// </summary>
[BackendService]
public sealed class Administrators(Database database, BackendOptions options) : INewAccountListener
{
    public bool IsAdministrator(long accountId) => database.Number($"SELECT count(*) FROM administrators WHERE account_id = {accountId}") > 0;

    public void Appoint(long accountId) => database.Execute($"INSERT OR IGNORE INTO administrators (account_id) VALUES ({accountId})");

    void INewAccountListener.OnAccountCreated(PlayerAccount account)
    {
        if (options.NewPlayersAreAdministrators)
        {
            Appoint(account.Id);
        }
    }
}
