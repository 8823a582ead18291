/*
 * Answers for the game server whether a login's name and password match, and describes the player
 * or bot behind an id.
 */
using System.Globalization;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Account;

[BackendService]
internal sealed class ZoneAccounts(Accounts accounts, Tokens tokens, Wallet wallet, Admin.Administrators administrators) : IZoneAccounts
{
    /// <summary>
    /// The password is a token and the name its owner's id in plain digits: "42" can pass, "042"
    /// gives null. The lookup may renew the token even when the name is wrong.
    /// </summary>
    public long? Authenticate(string userName, string password) =>
        tokens.FindOwner(TokenKind.GameServer, password) is { } id && id.ToString(CultureInfo.InvariantCulture) == userName ? id : null;

    public PlayerDetails Describe(long accountId) => BotRoster.Find(accountId)
        ?? new PlayerDetails(
            accountId, accounts.Get(accountId).Nickname, Level.At(wallet.Balance(accountId, Currency.Exp)).Number,
            IsAdmin: administrators.IsAdministrator(accountId), Culture: accounts.CultureOf(accountId));
}
