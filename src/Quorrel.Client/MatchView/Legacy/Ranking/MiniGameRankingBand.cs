namespace Quorrel.MatchView.Legacy;

/// <summary>One player's row of a match ranking: the row's medal, an arrow, the picture, name, level and points.</summary>
public class MiniGameRankingBand : SceneBehaviour
{
    public const string PointsKey = "PopupEndGameRound.Points";
    public const string PointKey = "PopupEndGameRound.Point";

    private ToolkitSprite? spriteArrow;
    private ToolkitSprite? spriteRank;
    private AvatarRemoteSprite? avatar;
    private ToolkitText? labelUserName;
    private ToolkitText? labelLevel;
    private ToolkitText? labelPoints;
    private int rank;
    private bool init;

    public RankingPlayer? Player { get; private set; }

    public void Init(RankingPlayer player, int r)
    {
        init = true;
        spriteArrow = Find<ToolkitSprite>("SpriteArrow");
        spriteRank = Find<ToolkitSprite>("SpriteRank");
        avatar = Find<AvatarRemoteSprite>("Avatar");
        labelUserName = Find<ToolkitText>("LabelUserName");
        labelLevel = Find<ToolkitText>("SpriteLevel/LabelLevel");
        labelPoints = Find<ToolkitText>("LabelPoints");
        rank = r;
        Player = player;
        SetInfo(r, r == 0);
    }

    public void UpdateWidget(RankingPlayer player, int r, bool rankingUp)
    {
        Player = player;
        SetInfo(r, rankingUp);
    }

    /// <summary>The medal belongs to the band's own row; the arrow turns only on a first fill or a row other than its own.</summary>
    private void SetInfo(int r, bool rankingUp)
    {
        if (r == rank && !init)
            return;
        spriteArrow?.SetSprite(rankingUp ? "upArrow" : "downArrow");
        // Only the podium has medals: a fourth row names no sprite.
        spriteRank?.SceneObject.SetActive(rank + 1 <= 3);
        if (rank + 1 <= 3)
            spriteRank?.SetSprite("rank" + (rank + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        if (Player is not { } player)
            return;
        labelUserName?.Text = player.Points.Nickname;
        labelLevel?.Text = player.UserVars.Level.ToStringLocale();
        labelPoints?.Text = PointsLabel(player.Points.FinalPoints, PopupEndGame.PlainDigits(player.Points.FinalPoints));
        avatar?.SetAvatarSprite(player.KorvaneId, AvatarType.MediumAvatar, null);
        avatar?.GetComponent<Quorrel.UI.PlayerColorAdder>()?.Setup(player.Zone);
        init = false;
    }

    /// <summary>A row's points and their unit, which is singular for one point as the game's other counts are.</summary>
    public static string PointsLabel(int points, string digits) => $"{digits} {(points == 1 ? Locales.Get(PointKey) : Locales.GetCounted(PointsKey, points))}";

    private T? Find<T>(string path) where T : Component => Transform.Find(path)?.GetComponent<T>();
}
