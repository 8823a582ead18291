namespace Quorrel.Backend.Account;

public enum TokenKind
{
    Login,
    GameServer,
    Push,
}

/// <summary>Issues and checks the secrets that stand for a player. A token of one kind is worthless as another.</summary>
[BackendService]
public sealed class Tokens(Database database, TimeProvider time)
{
    public const int KeptPerAccountAndKind = 16;

    public static TimeSpan LifetimeOf(TokenKind kind) => kind switch
    {
        TokenKind.Login => TimeSpan.FromDays(90),
        TokenKind.GameServer => TimeSpan.FromDays(30),
        _ => TimeSpan.FromMinutes(5),
    };

    public string Issue(TokenKind kind, long accountId)
    {
        var token = Secrets.Create();
        database.Transaction(() =>
        {
            database.Execute($"""
                INSERT INTO tokens (hash, kind, account_id, expires_at)
                VALUES ({Secrets.Hash(token)}, {kind}, {accountId}, {time.GetUtcNow() + LifetimeOf(kind)})
                """);
            database.Execute($"""
                DELETE FROM tokens WHERE rowid IN (
                    SELECT rowid FROM tokens WHERE account_id = {accountId} AND kind = {kind}
                    ORDER BY expires_at DESC, rowid DESC LIMIT -1 OFFSET {KeptPerAccountAndKind})
                """);
        });
        return token;
    }

    /// <summary>Using a token renews it, so that none expires under a player who is playing.</summary>
    public long? FindOwner(TokenKind kind, string token) => database.Number($"""
        UPDATE tokens SET expires_at = {time.GetUtcNow() + LifetimeOf(kind)}
        WHERE hash = {Secrets.Hash(token)} AND kind = {kind} AND expires_at > {time.GetUtcNow()}
        RETURNING account_id
        """);

    /// <summary>Finds the owner and spends the token.</summary>
    public long? Redeem(TokenKind kind, string token) => database.Number($"""
        DELETE FROM tokens WHERE hash = {Secrets.Hash(token)} AND kind = {kind} AND expires_at > {time.GetUtcNow()}
        RETURNING account_id
        """);

    public void RevokeAll(long accountId) => database.Execute($"DELETE FROM tokens WHERE account_id = {accountId}");
}
