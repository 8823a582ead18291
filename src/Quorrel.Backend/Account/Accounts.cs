namespace Quorrel.Backend.Account;

[BackendService]
public sealed class Accounts(Database database, TimeProvider time, All<INewAccountListener> listeners)
{
    public PlayerAccount? Find(long id) => database.Find(
        $"SELECT id, nickname, country, auth_type, created_at FROM accounts WHERE id = {id}",
        row => new PlayerAccount(
            row.Long("id"), row.Text("nickname"), row.Text("country"), row.Enum<AuthType>("auth_type"), row.Instant("created_at")));

    public PlayerAccount Get(long id) => Find(id) ?? throw ApiException.NotFound("There is no such player.");

    /// <summary>The region whose prices the player pays, his account's country ("GB"); none for a player unknown.</summary>
    public string? RegionOf(long id) => database.Find($"SELECT country FROM accounts WHERE id = {id}", row => row.Text("country"));

    public long? FindByLogin(AuthType type, string secret) =>
        database.Number($"SELECT account_id FROM logins WHERE auth_type = {type} AND secret_hash = {Secrets.Hash(secret)}");

    /// <summary>The account that a secret opens; the first use of a secret creates it.</summary>
    public PlayerAccount SignIn(AuthType type, string secret, string country) =>
        database.Transaction(() => FindByLogin(type, secret) is { } id ? Get(id) : Create(type, secret, country));

    /// <summary>
    /// Whether an account other than <paramref name="asker"/> goes by that nickname, or by one that reads the same whatever the
    /// letters' case, width, form or script (<see cref="PlainText.Keys"/>).
    /// </summary>
    public bool IsNicknameTaken(string nickname, long asker)
    {
        var (key, smallKey) = PlainText.Keys(nickname);
        return database.Number($"""
            SELECT count(*) FROM accounts WHERE (nickname_key = {key} OR nickname_small_key = {smallKey}) AND id <> {asker}
            """) > 0;
    }

    /// <summary>Gives the account that nickname unless another goes by it; the caller has checked that it reads as itself.</summary>
    /// <returns>False, with nothing changed, when the nickname is another's.</returns>
    public bool TryRename(long id, string nickname) => database.Transaction(() =>
    {
        if (IsNicknameTaken(nickname, id))
        {
            return false;
        }

        Rename(id, nickname);
        return true;
    });

    /// <summary>
    /// Keys anew each nickname that its key does not fit: those kept before names were told apart by their looks, before there was
    /// a key at all (when SQL filled it in, folding the case of ASCII letters only), or on a system whose look-alikes were another's.
    /// The names stay as they are, two that now read alike included: only a new name is refused for another's.
    /// </summary>
    internal static Database KeyNicknames(Database database)
    {
        var names = database.Query(
            $"SELECT id, nickname, nickname_key, nickname_small_key FROM accounts",
            row => (Id: row.Long("id"), Nickname: row.Text("nickname"), Keys: (row.Text("nickname_key"), row.Text("nickname_small_key"))));
        database.Transaction(() =>
        {
            foreach (var name in names.Where(name => PlainText.ReadsAsItself(name.Nickname) && PlainText.Keys(name.Nickname) != name.Keys))
            {
                var (key, smallKey) = PlainText.Keys(name.Nickname);
                database.Execute($"UPDATE accounts SET nickname_key = {key}, nickname_small_key = {smallKey} WHERE id = {name.Id}");
            }
        });
        return database;
    }

    /// <summary>Names an account without asking whether the name is free: for the made-up players of the developer's tools.</summary>
    public void Rename(long id, string nickname)
    {
        var (key, smallKey) = PlainText.Keys(nickname);
        database.Execute($"UPDATE accounts SET nickname = {nickname}, nickname_key = {key}, nickname_small_key = {smallKey} WHERE id = {id}");
    }

    /// <summary>An empty code: the player shows no country.</summary>
    public void SetCountry(long id, string country) => database.Execute($"UPDATE accounts SET country = {country} WHERE id = {id}");

    /// <summary>
    /// The sign-ins of one kind that an account keeps: a player connects a platform account once on each of his devices. One more
    /// is refused, and those it has keep opening it.
    /// </summary>
    public const int LoginsEach = 5;

    /// <summary>Lets a second secret open an account, as when a guest connects a platform account.</summary>
    /// <exception cref="ApiException">The account has its <see cref="LoginsEach"/> sign-ins of that kind already.</exception>
    public void AddLogin(long id, AuthType type, string secret) => database.Transaction(() =>
    {
        if (database.Number($"SELECT count(*) FROM logins WHERE account_id = {id} AND auth_type = {type}") >= LoginsEach)
        {
            throw ApiException.Conflict("This account has as many sign-ins of that kind as it can keep.");
        }

        database.Execute($"INSERT INTO logins (auth_type, secret_hash, account_id) VALUES ({type}, {Secrets.Hash(secret)}, {id})");
        database.Execute($"UPDATE accounts SET auth_type = {type} WHERE id = {id}");
    });

    /// <summary>The culture that the game server answers the player in, that of the player's latest session.</summary>
    public string CultureOf(long id) => database.Find($"SELECT culture FROM accounts WHERE id = {id}", row => row.Text("culture")) ?? Cultures.LastResort;

    public void SetCulture(long id, string culture) => database.Execute($"UPDATE accounts SET culture = {Cultures.Of(culture)} WHERE id = {id}");

    public void AcceptTerms(long id) => database.Execute($"UPDATE accounts SET terms_accepted_at = {time.GetUtcNow()} WHERE id = {id}");

    public void RecordGame(long id, bool won) =>
        database.Execute($"INSERT INTO games_played (account_id, won, finished_at) VALUES ({id}, {won}, {time.GetUtcNow()})");

    public GameRecord GamesOf(long id, DateTimeOffset since = default) => database.Find(
        $"SELECT count(*) AS played, coalesce(sum(won), 0) AS won FROM games_played WHERE account_id = {id} AND finished_at >= {since}",
        row => new GameRecord(row.Int("played"), row.Int("won")))!;

    /// <summary>
    /// Makes the account a new player's again under the same id: everything kept of it goes, and what every player starts with comes
    /// anew. What opens the account (its logins and tokens), the receipts already credited, so that none counts twice, and its
    /// administrator's standing stay, as do its country, language and the version of its variables, which only grows.
    /// </summary>
    public PlayerAccount Reset(long id) => database.Transaction(() =>
    {
        var account = Get(id);
        var number = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string[] kept = ["logins", "tokens", "payments", "web_orders", "administrators"];
        database.RunScript(string.Concat(kept.Select(table => $"CREATE TEMP TABLE kept_{table} AS SELECT * FROM {table} WHERE account_id = {number};")));
        database.RunScript($"""
            CREATE TEMP TABLE kept_accounts AS SELECT * FROM accounts WHERE id = {number};
            DELETE FROM accounts WHERE id = {number};
            INSERT INTO accounts SELECT * FROM kept_accounts;
            DROP TABLE kept_accounts;
            """);
        database.RunScript(string.Concat(kept.Select(table => $"INSERT INTO {table} SELECT * FROM kept_{table}; DROP TABLE kept_{table};")));
        Rename(id, NicknamePrefix(account.AuthType) + number);
        database.Execute($"UPDATE accounts SET created_at = {time.GetUtcNow()} WHERE id = {id}");

        var fresh = Get(id);
        foreach (var listener in listeners)
        {
            listener.OnAccountCreated(fresh);
        }

        return fresh;
    });

    private PlayerAccount Create(AuthType type, string secret, string country)
    {
        var id = database.Number($"""
            INSERT INTO accounts (nickname, country, auth_type, created_at) VALUES ('', {country}, {type}, {time.GetUtcNow()}) RETURNING id
            """)!.Value;
        Rename(id, NicknamePrefix(type) + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        database.Execute($"INSERT INTO logins (auth_type, secret_hash, account_id) VALUES ({type}, {Secrets.Hash(secret)}, {id})");

        var account = Get(id);
        foreach (var listener in listeners)
        {
            listener.OnAccountCreated(account);
        }

        return account;
    }

    // A social login here is a local test account, and its name says so.
    private static string NicknamePrefix(AuthType type) => type switch { AuthType.Facebook => "FacebookTest", AuthType.GooglePlay => "GoogleTest", _ => "Guest" };
}
