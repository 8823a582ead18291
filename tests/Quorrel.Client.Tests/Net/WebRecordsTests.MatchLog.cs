/*
 * Plays one match through the match bank for two players, then fetches the winner's log over HTTP
 * and reads it with the older match records. Ids, dates and seats are compared with the JSON
 * itself, while coins and terms are compared with the figures the test put in.
 */
using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Backend.Match;
using static Quorrel.GameServer.WebRoutes.Web;
using MatchLogGame = KorvaneLib.Model.Match.Game;

namespace Quorrel.Client.Tests.Net;

/// <summary>The match log, as the backend pages it, read by the older friend panel's records of a match field by field.</summary>
public sealed partial class WebRecordsTests
{
    [Fact]
    public async Task A_page_of_the_match_log_is_read_by_the_older_match_records_field_by_field()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var accounts = backend.Get<Accounts>();
        var (winner, loser) = (accounts.SignIn(AuthType.Korvane, "winner", "ES").Id, accounts.SignIn(AuthType.Korvane, "loser", "ES").Id);
        var bank = backend.Get<IMatchBank>();
        var match = Guid.NewGuid();
        // Chosen away from plain values, so that pairs, turbo and three rounds can each be
        // recognised in what is read.
        var terms = new MatchTerms(BoardGame.Ludo, RoomFormat.Pairs, 100) { Turbo = true, Rounds = 3 };
        // Both stakes are held before either side is settled. The winner then gets 200, the two
        // stakes of 100, and the loser an empty list of rewards.
        Assert.True(bank.TryHoldStake(winner, match, 100) && bank.TryHoldStake(loser, match, 100));
        bank.Settle(winner, match, terms, [new MatchReward(MatchReward.Coins, 200)]);
        bank.Settle(loser, match, terms, []);
        using var http = SignedIn(backend, winner);

        var page = await Answer(http.GetAsync($"/{Service}{UserGame}?{FriendPageKeys.Page}=0&{FriendPageKeys.Max}=5"));
        var written = Assert.Single(page[FriendPageKeys.Values]!.AsArray())!;
        // Single demands exactly one entry: both players settled the same match, and the log shows
        // it once.
        var read = Assert.Single(MatchLogGame.CreateFromArray(Tree(page)[FriendPageKeys.Values] as System.Collections.ICollection));

        // The 200 is the winner's, since the client is signed in as him.
        Assert.Equal(((long)written[UserGameKeys.Id]!, 200L, (long)written[UserGameKeys.EndDate]!), (read.Id, read.Coins, read.EndDate));
        Assert.Equal(MatchLogGame.EGameStatus.Finished, read.GameStatus);
        Assert.Equal(Backend.Account.MatchLog.VideoGameId, read.VideoGame!.Id);
        // The terms' Turbo is what the older record calls Fast.
        Assert.Equal((true, true, 3), (read.GameConfig!.Pairs, read.GameConfig.Fast, read.GameConfig.Rounds));
        Assert.Equal(
            written[UserGameKeys.UserGameCoins]!.AsArray().Select(seat => (
                (int)seat![UserGameCoinsKeys.User]![UserGamePlayerKeys.Id]!, (string)seat[UserGameCoinsKeys.User]![UserGamePlayerKeys.Nickname]!,
                (long)seat[UserGameCoinsKeys.Coins]!, (long)seat[UserGameCoinsKeys.WonCoins]!)),
            read.UserGameCoinsList.Select(seat => (seat.User!.Id, seat.User.Nickname, seat.Coins, seat.WonCoins)));
        // Each seat staked 100; the first won 200 and the second nothing. The fixed numbers hold
        // the JSON to the match as well as the record to the JSON.
        Assert.Equal([(100L, 200L), (100L, 0L)], read.UserGameCoinsList.Select(seat => (seat.Coins, seat.WonCoins)));
    }
}
