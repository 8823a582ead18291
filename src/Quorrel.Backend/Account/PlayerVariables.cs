using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Account;

/// <summary>Adds a feature's own keys (trophies, achievements) to what a client is told about a player or a bot.</summary>
public interface IPlayerVariablesSource
{
    void AddVariables(long accountId, WireObject variables);
}

/// <summary>Adds what only the player itself is told, once, with its next variables (the mission atoms of a match).</summary>
public interface IOwnerVariablesSource
{
    void AddOwnerVariables(long accountId, WireObject variables);
}

/// <summary>Keeps each client's picture of its player current, and describes other players on request.</summary>
public sealed class PlayerVariables(
    Database database, TimeProvider time, Zone zone, Accounts accounts, Wallet wallet, PlayerProfiles profiles,
    All<IPlayerVariablesSource> sources, All<IOwnerVariablesSource> ownerSources) : BackendFeature, IWalletListener
{
    private const string Command = Commands.Lobby.UserVariables;
    private const byte Android = 2;

    private static readonly Currency[] GenericCurrencies = [.. Enum.GetValues<Currency>().Where(currency => currency >= Currency.Generic1)];

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.OnLogin(DescribeLogin);
        commands.OnEntered(player => Send(player.AccountId, "", GenericCurrencies));
        commands.On(Command, AnswerVariables);
        commands.On(Commands.Lobby.Profile, AnswerProfile);
        commands.On(Commands.Lobby.BasicVariables, AnswerBasics);
    }

    /// <summary>Sends a player the variables once the running transaction commits. The wallet does this by itself.</summary>
    public void Push(long accountId) => database.AfterCommit(() => Send(accountId, "", []));

    void IWalletListener.OnBalancesChanged(long accountId, string reason, IReadOnlyList<BalanceChange> changes) =>
        database.AfterCommit(() => Send(accountId, reason, changes.Select(change => change.Currency).Distinct()));

    private void DescribeLogin(PlayerLogin login)
    {
        var account = accounts.Get(login.AccountId);
        login.Data["registrationDate"] = account.CreatedAt.ToUnixTimeMilliseconds();
        login.Variables[UserVariableNames.Ids] = WireArray.Of([account.Id, "", Android, account.Id, "ANDROID", "ANDROID"]);
        login.Variables[UserVariableNames.Benefits] ??= new WireArray();
    }

    // Sent while the database is held, so that updates leave in the order of their versions.
    private void Send(long accountId, string reason, IEnumerable<Currency> changed) => database.Transaction(() =>
    {
        if (zone.Find(accountId) is not { } player)
        {
            return;
        }

        var variables = DescribeToOwner(accountId);
        variables["elt"] = reason;
        variables["currencyUpdatesDate"] = variables["version"];
        variables["currencyUpdates"] = WireArray.Of(changed.Select(currency => new WireObject
        {
            ["category"] = reason,
            ["currencyType"] = (int)currency,
            ["finalAmount"] = wallet.Balance(accountId, currency),
        }));
        player.Send(Command, variables);
    });

    private void AnswerVariables(CommandRequest request) => database.Transaction(() =>
    {
        var id = request.Params.GetLong(Commands.Lobby.AboutKeys.Id);
        var variables = id == request.AccountId
            ? DescribeToOwner(id)
            : Describe(profiles.Get(id), time.GetUtcNow().ToUnixTimeMilliseconds());
        request.Reply(Echo(request, "z", variables));
    });

    private void AnswerProfile(CommandRequest request)
    {
        var profile = profiles.Get(request.Params.GetLong(Commands.Lobby.AboutKeys.Id));
        var answer = Describe(profile, version: 1);
        answer["n"] = profile.Nickname;
        answer["wg"] = new[] { profile.WeekGames.Played, profile.WeekGames.Won };
        request.Reply(Echo(request, "zone", answer));
    }

    private void AnswerBasics(CommandRequest request)
    {
        var profile = profiles.Get(request.Params.GetLong(Commands.Lobby.AboutKeys.Id));
        request.Reply(Echo(request, "z", new WireObject { ["id"] = profile.Id, ["nickname"] = profile.Nickname }));
    }

    private WireObject DescribeToOwner(long accountId)
    {
        // The client drops an update that is not newer than its last. The version doubles as the time stamp of the currencies.
        var version = database.Number($"""
            UPDATE accounts SET variables_version = max(variables_version + 1, {time.GetUtcNow()}) WHERE id = {accountId}
            RETURNING variables_version
            """)!.Value;
        var variables = Describe(profiles.Get(accountId), version);
        variables["cr"] = int.CreateSaturating(wallet.Balance(accountId, Currency.Credits));
        foreach (var source in ownerSources)
        {
            source.AddOwnerVariables(accountId, variables);
        }

        return variables;
    }

    private WireObject Describe(PlayerProfile profile, long version)
    {
        var level = profile.Level;
        var variables = new WireObject
        {
            ["id"] = profile.Id,
            ["version"] = version,
            ["i"] = zone.Find(profile.Id)?.UserId ?? -1,
            ["realName"] = profile.Nickname,
            ["co"] = profile.Country,
            ["dt"] = Android,
            ["p"] = new[] { profile.Experience, level.Number, level.Percent, profile.WeekPoints },
            ["minLevelPoints"] = level.StartsAt,
            ["lpm"] = level.EndsAt,
            ["cl"] = profile.Coins,
            ["cr"] = 0,
            ["a"] = new[] { 0, 0 },
            ["g"] = new[] { profile.Games.Played, profile.Games.Won },
        };
        foreach (var source in sources)
        {
            source.AddVariables(profile.Id, variables);
        }

        return variables;
    }

    private static WireObject Echo(CommandRequest request, string key, WireObject answer)
    {
        if (request.Params[key] is string value)
        {
            answer[key] = value;
        }

        return answer;
    }
}
