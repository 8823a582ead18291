/*
 * Fills one band with a pair's names, levels, avatars and combined score. MatchRankingTable calls
 * Init once the band is placed and UpdateWidget after each sort; both store the pair and then
 * redraw everything through SetInfo.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>A pair's row of a match ranking: both partners' pictures, names and levels, and the pair's points.</summary>
public class MiniGameRankingPairBand : Node
{
    /// <summary>
    /// Set by Init alone, so Init must come before UpdateWidget for the points to be added up
    /// correctly.
    /// </summary>
    private bool sharedBoard;

    public (RankingPlayer First, RankingPlayer Second) Players { get; private set; }

    public void Init((RankingPlayer First, RankingPlayer Second) players, bool isSharedBoard, int rank)
    {
        sharedBoard = isSharedBoard;
        Players = players;
        SetInfo(rank, rank == 0);
    }

    public void UpdateWidget((RankingPlayer First, RankingPlayer Second) players, int rank, bool rankingUp)
    {
        Players = players;
        SetInfo(rank, rankingUp);
    }

    private void SetInfo(int rank, bool rankingUp)
    {
        GetChildSprite("SpriteArrow")?.SetSprite(rankingUp ? "upArrow" : "downArrow");
        // Ranks count from 0 and sprite names from 1, in two digits: rank 0 gives "rank01".
        GetChildSprite("SpriteRank")?.SetSprite("rank" + (rank + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        var (first, second) = Players;
        foreach (var (player, index) in new[] { (first, 0), (second, 1) })
        {
            GetChildLabel($"LabelUserName{index}")?.Text = player.Points.Nickname;
            GetChildLabel($"LabelLevel{index}")?.Text = player.UserVars.Level.ToStringLocale();
            var avatar = GetChildWidget<AvatarRemoteSprite>($"Avatar{index}");
            avatar?.SetAvatarSprite(player.KorvaneId, AvatarType.MediumAvatar, null);
            avatar?.GetComponent<Quorrel.UI.PlayerColorAdder>()?.Setup(player.Zone);
        }

        // On a shared board the first partner already carries the pair's whole score. Otherwise
        // both are added: 30 and 40 show 70.
        var points = first.Points.FinalPoints + (sharedBoard ? 0 : second.Points.FinalPoints);
        GetChildLabel("LabelPoints")?.Text = MiniGameRankingBand.PointsLabel(points, PopupEndGame.PlainDigits(points));
    }
}
