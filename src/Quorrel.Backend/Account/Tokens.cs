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

    /// <summary>How much of a used token's life may pass before using it writes its new end; a login token lives 90 days.</summary>
    private static readonly TimeSpan RenewedEvery = TimeSpan.FromDays(1);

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

    /// <summary>
    /// Using a token renews it, so that none expires under a player who is playing. It is written again only once a day of its life
    /// has passed since, so that the calls a player makes (and those a script makes, refused or not) read the store and write nothing.
    /// </summary>
    public long? FindOwner(TokenKind kind, string token)
    {
        var now = time.GetUtcNow();
        var renewed = now + LifetimeOf(kind);
        var hash = Secrets.Hash(token);
        var owner = database.Number($"SELECT account_id FROM tokens WHERE hash = {hash} AND kind = {kind} AND expires_at > {now}");
        if (owner is not null)
        {
            database.Execute($"UPDATE tokens SET expires_at = {renewed} WHERE hash = {hash} AND kind = {kind} AND expires_at < {renewed - RenewedEvery}");
        }

        return owner;
    }

    /// <summary>Finds the owner and spends the token.</summary>
    public long? Redeem(TokenKind kind, string token) => database.Number($"""
        DELETE FROM tokens WHERE hash = {Secrets.Hash(token)} AND kind = {kind} AND expires_at > {time.GetUtcNow()}
        RETURNING account_id
        """);

    public void RevokeAll(long accountId) => database.Execute($"DELETE FROM tokens WHERE account_id = {accountId}");
}
