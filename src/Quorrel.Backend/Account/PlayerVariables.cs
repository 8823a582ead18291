/*
 * Builds the set of variables that describes a player or a bot, and sends it at login, on request
 * and after a change of balance. Describe makes the part that anybody may see and lets the sources
 * add to it; DescribeToOwner wraps it with a new version, the credits and the owner's own
 * additions. Pushes wait for the commit of the running transaction, then read the state afresh in
 * one of their own. The version kept with the account ties it together, as it must rise with each
 * set the owner gets.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Account;

/// <summary>Adds a feature's own keys (trophies, achievements) to what a client is told about a player or a bot.</summary>
public interface IPlayerVariablesSource
{
    /// <summary>
    /// Called after the common keys are set, for bots as well as players, so an implementation must
    /// cope with an id that has no account.
    /// </summary>
    void AddVariables(long accountId, WireObject variables);
}

/// <summary>Adds what only the player itself is told, once, with its next variables (the mission atoms of a match).</summary>
public interface IOwnerVariablesSource
{
    /// <summary>
    /// Called for each set built for the owner, whether pushed or asked for. It runs inside the
    /// transaction that raises the version.
    /// </summary>
    void AddOwnerVariables(long accountId, WireObject variables);
}

/// <summary>Keeps each client's picture of its player current, and describes other players on request.</summary>
public sealed class PlayerVariables(
    Database database, TimeProvider time, Zone zone, Accounts accounts, Wallet wallet, PlayerProfiles profiles,
    All<IPlayerVariablesSource> sources, All<IOwnerVariablesSource> ownerSources) : BackendFeature, IWalletListener
{
    private const string Command = Commands.Lobby.UserVariables;
    private const byte Android = 2;

    /// <summary>
    /// Picked by the enum's numeric order: Generic1 and whatever has a higher value. A new currency
    /// placed above it is included without a change here.
    /// </summary>
    private static readonly Currency[] GenericCurrencies = [.. Enum.GetValues<Currency>().Where(currency => currency >= Currency.Generic1)];

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.OnLogin(DescribeLogin);
        // On entering, the player gets the balances of these currencies at once, with an empty
        // reason, without any of them having changed.
        commands.OnEntered(player => Send(player.AccountId, "", GenericCurrencies));
        commands.On(Command, AnswerVariables);
        commands.On(Commands.Lobby.Profile, AnswerProfile);
        commands.On(Commands.Lobby.BasicVariables, AnswerBasics);
    }

    /// <summary>Sends a player the variables once the running transaction commits. The wallet does this by itself.</summary>
    public void Push(long accountId) => database.AfterCommit(() => Send(accountId, "", []));

    /// <summary>
    /// A currency that changed twice in one transaction is listed once, because Send reports the
    /// final balance and not the steps.
    /// </summary>
    void IWalletListener.OnBalancesChanged(long accountId, string reason, IReadOnlyList<BalanceChange> changes) =>
        database.AfterCommit(() => Send(accountId, reason, changes.Select(change => change.Currency).Distinct()));

    private void DescribeLogin(PlayerLogin login)
    {
        var account = accounts.Get(login.AccountId);
        login.Data[ServerEvents.LoginKeys.RegistrationDate] = account.CreatedAt.ToUnixTimeMilliseconds();
        login.Variables[UserVariableNames.Ids] = WireArray.Of([account.Id, "", Android, account.Id, "ANDROID", "ANDROID"]);
        // A value that is already there is kept; the empty array only makes sure that the key
        // exists.
        login.Variables[UserVariableNames.Benefits] ??= new WireArray();
    }

    // Sent while the database is held, so that updates leave in the order of their versions.
    private void Send(long accountId, string reason, IEnumerable<Currency> changed) => database.Transaction(() =>
    {
        // An offline player is left before the version is raised and before the owner's sources
        // are asked, so additions that are told only once are not used up on nobody.
        if (zone.Find(accountId) is not { } player)
        {
            return;
        }

        var variables = DescribeToOwner(accountId);
        variables[Commands.Lobby.VariablesAnswerKeys.Reason] = reason;
        variables[Commands.Lobby.VariablesAnswerKeys.CurrencyUpdatesDate] = variables[Commands.Lobby.VariablesAnswerKeys.Version];
        // The amounts are balances read now, not those of the change, so a later commit may
        // already be counted in them.
        variables[Commands.Lobby.VariablesAnswerKeys.CurrencyUpdates] = WireArray.Of(changed.Select(currency => new WireObject
        {
            [Commands.Lobby.CurrencyUpdateAnswerKeys.Category] = reason,
            [Commands.Lobby.CurrencyUpdateAnswerKeys.CurrencyType] = (int)currency,
            [Commands.Lobby.CurrencyUpdateAnswerKeys.FinalAmount] = wallet.Balance(accountId, currency),
        }));
        player.Send(Command, variables);
    });

    private void AnswerVariables(CommandRequest request) => database.Transaction(() =>
    {
        var id = request.Params.GetLong(Commands.Lobby.AboutKeys.Id);
        // Asking about oneself raises the stored version and brings the owner's additions; asking
        // about another leaves that account untouched and uses the current time as the version.
        var variables = id == request.AccountId
            ? DescribeToOwner(id)
            : Describe(profiles.Get(id), time.GetUtcNow().ToUnixTimeMilliseconds());
        request.Reply(Echo(request, Commands.Lobby.VariablesAnswerKeys.Zone, variables));
    });

    private void AnswerProfile(CommandRequest request)
    {
        var profile = profiles.Get(request.Params.GetLong(Commands.Lobby.AboutKeys.Id));
        // The version is a fixed 1 and nothing is stored, even when players ask for their own
        // profile. The credits stay 0 here and the owner's sources are not asked.
        var answer = Describe(profile, version: 1);
        answer[Commands.Lobby.VariablesAnswerKeys.ProfileNickname] = profile.Nickname;
        answer[Commands.Lobby.VariablesAnswerKeys.WeekGames] = new[] { profile.WeekGames.Played, profile.WeekGames.Won };
        request.Reply(Echo(request, Commands.Lobby.VariablesAnswerKeys.ZoneName, answer));
    }

    private void AnswerBasics(CommandRequest request)
    {
        // The whole profile is read for two of its fields, which makes bots work here too and an
        // unknown id throw.
        var profile = profiles.Get(request.Params.GetLong(Commands.Lobby.AboutKeys.Id));
        request.Reply(Echo(request, Commands.Lobby.VariablesAnswerKeys.Zone, new WireObject { [Commands.Lobby.VariablesAnswerKeys.Id] = profile.Id, [Commands.Lobby.VariablesAnswerKeys.Nickname] = profile.Nickname }));
    }

    private WireObject DescribeToOwner(long accountId)
    {
        // The client drops an update that is not newer than its last. The version doubles as the time stamp of the currencies.
        var version = database.Number($"""
            UPDATE accounts SET variables_version = max(variables_version + 1, {time.GetUtcNow()}) WHERE id = {accountId}
            RETURNING variables_version
            """)!.Value;
        var variables = Describe(profiles.Get(accountId), version);
        // Replaces the 0 that Describe puts there for everybody else. The balance is a long and
        // the key takes an int, so 3,000,000,000 is sent as 2,147,483,647 and does not wrap to a
        // negative number.
        variables[Commands.Lobby.VariablesAnswerKeys.Credits] = int.CreateSaturating(wallet.Balance(accountId, Currency.Credits));
        foreach (var source in ownerSources)
        {
            source.AddOwnerVariables(accountId, variables);
        }

        return variables;
    }

    /// <summary>
    /// Used for the owner and for others alike, so nothing private belongs here. A player who is
    /// not in the zone gets -1 as user id.
    /// </summary>
    private WireObject Describe(PlayerProfile profile, long version)
    {
        var level = profile.Level;
        var variables = new WireObject
        {
            [Commands.Lobby.VariablesAnswerKeys.Id] = profile.Id,
            [Commands.Lobby.VariablesAnswerKeys.Version] = version,
            [Commands.Lobby.VariablesAnswerKeys.UserId] = zone.Find(profile.Id)?.UserId ?? -1,
            [Commands.Lobby.VariablesAnswerKeys.RealName] = profile.Nickname,
            [Commands.Lobby.VariablesAnswerKeys.Country] = profile.Country,
            [Commands.Lobby.VariablesAnswerKeys.Device] = Android,
            [Commands.Lobby.VariablesAnswerKeys.Points] = new[] { profile.Experience, level.Number, level.Percent, profile.WeekPoints },
            [Commands.Lobby.VariablesAnswerKeys.MinLevelPoints] = level.StartsAt,
            [Commands.Lobby.VariablesAnswerKeys.MaxLevelPoints] = level.EndsAt,
            [Commands.Lobby.VariablesAnswerKeys.Coins] = profile.Coins,
            [Commands.Lobby.VariablesAnswerKeys.Credits] = 0,
            [Commands.Lobby.VariablesAnswerKeys.Achievements] = new[] { 0, 0 },
            [Commands.Lobby.VariablesAnswerKeys.Games] = new[] { profile.Games.Played, profile.Games.Won },
        };
        // Sources run last and in turn, so they can replace a default set above, such as the two
        // zeros of the achievements.
        foreach (var source in sources)
        {
            source.AddVariables(profile.Id, variables);
        }

        return variables;
    }

    /// <summary>
    /// Copies a text parameter of the request into the answer under the same key. When it is absent
    /// or not a string, the key is left as it was. The answer passed in is itself changed and
    /// returned.
    /// </summary>
    private static WireObject Echo(CommandRequest request, string key, WireObject answer)
    {
        if (request.Params[key] is string value)
        {
            answer[key] = value;
        }

        return answer;
    }
}
