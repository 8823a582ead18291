/*
 * Gathers what may be shown of a player or a bot into one record. Bots are answered from the
 * roster and the options alone, players from their account, wallet and games.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Account;

/// <summary>What anybody may know of a player or a bot.</summary>
public sealed record PlayerProfile(long Id, string Nickname, string Country, long Experience)
{
    public Level Level => Level.At(Experience);

    public long Coins { get; init; }

    public long WeekPoints { get; init; }

    public GameRecord Games { get; init; } = new(0, 0);

    public GameRecord WeekGames { get; init; } = new(0, 0);
}

[BackendService]
public sealed class PlayerProfiles(Accounts accounts, Wallet wallet, TimeProvider time, BackendOptions options)
{
    /// <exception cref="ApiException">There is no such player.</exception>
    public PlayerProfile Get(long id)
    {
        // The roster is asked first, since a bot's id would otherwise go to the accounts, which
        // throw for an id they do not know.
        if (BotRoster.Find(id) is { } bot)
        {
            // The experience is the least that gives the bot's level: level 3 gives 300, which
            // reads back as level 3 at 0 percent.
            return new PlayerProfile(id, bot.Nickname, options.Country, Level.StartOf(bot.Level));
        }

        var account = accounts.Get(id);
        var week = time.StartOfWeek();
        return new PlayerProfile(id, account.Nickname, account.Country, wallet.Balance(id, Currency.Exp))
        {
            Coins = wallet.Balance(id, Currency.Coins),
            WeekPoints = wallet.Earned(id, Currency.Exp, week),
            Games = accounts.GamesOf(id),
            WeekGames = accounts.GamesOf(id, week),
        };
    }
}
