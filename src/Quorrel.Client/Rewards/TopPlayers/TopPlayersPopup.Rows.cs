/*
 * Turns what the server sent for one tab into the rows the list draws. GetItemDatas maps the
 * page's entries, marks the local player's, and adds a row for that player if the page has none.
 * The score helpers decide between an exact place and a lower bound, and the prize lookup matches
 * the place with the league's prizes.
 */
using System.Globalization;

namespace Quorrel.Rewards;

public sealed partial class TopPlayersPopup
{
    /// <summary>The rows of one tab: the page's entries in order, then the local player's own row when the page lacks it.</summary>
    internal List<TopPlayerItemData> GetItemDatas(LeaderboardInfo info)
    {
        // No league means no rows, which the popup shows as its no-data message.
        if (info.League is not { } league)
        {
            return [];
        }

        var entries = info.Leaderboard ?? [];
        var own = gameService.Service.GetPlayerKorvaneId();
        var onPage = entries.Any(entry => entry.UserId == own);
        // With no score from the server, the local player gets a made-up one with zero points.
        var local = info.PlayerScore is { } score ? CreateScoreFromScoreDto(score, entries.Length) : CreateScoreFromLocalPlayerWithNoData(entries.Length);
        var rows = entries
            .Select(entry => new TopPlayerItemData(
                entry.UserId == local.UserId ? TopPlayerItemData.PlayerType.LocalPlayer : TopPlayerItemData.PlayerType.OtherPlayer,
                CreateScoreFromScoreDto(entry, entries.Length),
                GetPrizesForPlayer(league, entry.Position)))
            .ToList();
        if (!onPage)
        {
            // A null place becomes 0, which wins a prize only if the league has a key that parses
            // to 0.
            rows.Add(new TopPlayerItemData(TopPlayerItemData.PlayerType.LocalPlayer, local, GetPrizesForPlayer(league, local.Position ?? 0)));
        }

        return rows;
    }

    private TopPlayerScore CreateScoreFromScoreDto(ScoreDto entry, int count)
    {
        // With 100 entries, place 7 stays 7, while place 250 or 0 gives no place and a lower bound
        // of 100, drawn as "100+".
        var placed = entry.Position >= 1 && entry.Position <= count;
        var beyond = entry.Position == 0 || entry.Position > count;
        var nickname = entry.Nickname
            ?? (entry.UserId == gameService.Service.GetPlayerKorvaneId()
                ? gameService.Service.GetPlayerNickName()
                : entry.UserId.ToString(CultureInfo.InvariantCulture));
        return new TopPlayerScore(entry.UserId, entry.Points, placed ? entry.Position : null, beyond ? count : null, nickname);
    }

    private TopPlayerScore CreateScoreFromLocalPlayerWithNoData(int count)
    {
        var service = gameService.Service;
        // A page that isn't full puts the player right after it: 40 entries give place 41, while
        // 100 give the lower bound 100.
        return count < MAX_LEADERBOARD_ENTRIES
            ? new TopPlayerScore(service.GetPlayerKorvaneId(), 0, count + 1, null, service.GetPlayerNickName())
            : new TopPlayerScore(service.GetPlayerKorvaneId(), 0, null, count, service.GetPlayerNickName());
    }

    private static RankingPrize[]? GetPrizesForPlayer(LeagueDto? league, int place)
    {
        if (league?.Prizes is not { } prizes)
        {
            return null;
        }

        // The keys are places written as text; one that isn't a whole number is skipped.
        foreach (var (key, value) in prizes)
        {
            if (int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var position) && position == place)
            {
                return value;
            }
        }

        return null;
    }
}
