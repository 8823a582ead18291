using System.Collections;
using Quorrel.Application.DataProviders;
using Quorrel.Backend;
using Quorrel.Domain.Models;
using Quorrel.MatchView;
using static Quorrel.MatchView.EndGamePopUpHandler;
using MatchResult = Quorrel.Domain.Models.MatchResult;

namespace Quorrel.Workbench;

/// <summary>The close of a match, won and lost, alone and in pairs.</summary>
internal sealed class ResultsPages : IGalleryPages
{
    private static readonly (long Id, string Name)[] Players = [(1, "You"), (2, "Ines"), (3, "Mateo"), (4, "Noor")];

    public IEnumerable<GalleryPage> Pages =>
    [
        new("results-win", game => Results(game, winner: 1, pairs: false, coins: 2000)) { SettleSeconds = 1 },
        new("results-lose", game => Results(game, winner: 3, pairs: false, coins: 0)) { SettleSeconds = 1 },
        new("results-pairs-win", game => Results(game, winner: 1, pairs: true, coins: 1500)) { SettleSeconds = 1 },
    ];

    private static void Results(Game game, long winner, bool pairs, long coins)
    {
        // The faces come from a backend of the page's own.
        var backend = Task.Run(() => BackendHost.StartAsync(new BackendOptions { Time = game.Wall })).GetAwaiter().GetResult();
        AppRuntime.Quitting += () => Task.Run(() => backend.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        var launch = AppLauncher.LaunchRuntime();
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["zr-avatar"] = $"{backend.Url}/zr-avatar" });
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(new Hashtable
        {
            ["players"] = new ArrayList(Players.Select((player, zone) => new Hashtable
            {
                ["kvId"] = player.Id, ["position"] = (byte)zone, ["nickname"] = player.Name, ["level"] = (short)(12 + (7 * zone)),
            }).ToArray()),
        }));

        // In pairs the partners sit opposite: zones 0 and 2, then 1 and 3.
        var results = Players.Select(player => new MatchResult(new Hashtable
        {
            ["idUser"] = player.Id,
            ["isWinner"] = player.Id == winner || (pairs && player.Id == winner + 2),
            ["rewards"] = new ArrayList { Coins(player.Id == winner || (pairs && player.Id == winner + 2) ? coins : 0) },
        })).ToList();
        var local = results[0];
        var partners = results.ToDictionary(result => result.IdUser, result => pairs ? results[(int)((result.IdUser + 1) % 4)] : null);
        var rewards = local.Rewards.Select(EndGameReward.Of).Where(reward => reward.TotalAmount > 0).ToList();
        game.Open<EndGamePopup>(
            (LOCAL_RESULT, local),
            (MATCH_RESULTS, results),
            (REASON, local.Reason),
            (PARTNER_RESULT, partners as Dictionary<long, MatchResult?>),
            (REWARDS, rewards),
            (TEAM, pairs ? PairTeam.A : PairTeam.None));
    }

    private static Hashtable Coins(long amount) => new() { ["currency"] = "COINS", ["base"] = amount, ["total"] = (double)amount };
}
