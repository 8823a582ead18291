/*
 * Fills one player's row from a PlayerPoints: the identity first, then medal and crown by
 * position, then the points. It serves on its own or inside a pair's row, which calls Init with
 * pairs set and shows the points itself.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>One player's row at the end of a match: picture, name, medal, crown, total and the points of each round.</summary>
public class WidgetEndGamePlayer : Node
{
    private static readonly string[] Medals = ["avatar_oro", "avatar_plata", "avatar_bronce"];

    public PlayerPoints? Player { get; private set; }

    public void Init(PlayerPoints player, int numRound, int defaultZ, bool pairs, int position, bool hasPoints, bool endGame)
    {
        Player = player;
        SetDepth(defaultZ);
        // A player without a name has the account's basic variables requested; the name label
        // stays blank until SetNick is called again with one.
        if (player.Nickname.Length == 0)
            GameClient.Current?.RequestBasicVariables(player.KorvaneId);
        SetNick(player.Nickname);
        var avatar = GetChildWidget<AvatarRemoteSprite>("SpriteAvatar");
        avatar?.SetAvatarSprite(player.KorvaneId, AvatarType.MediumAvatar, null);
        avatar?.GetComponent<Quorrel.UI.PlayerColorAdder>()?.Setup(player.Zone);
        var medal = GetChildSprite("SpriteIconPosition");
        // Medals mark places 1 to 3 of a finished match with points, outside pairs. The range test
        // also keeps the index within Medals: place 2 takes entry 1.
        var hasMedal = !pairs && hasPoints && endGame && position is >= 1 and <= 3;
        medal?.SceneObject.SetActive(hasMedal);
        if (hasMedal)
            medal?.SetSprite(Medals[position - 1]);
        // Partners are given their pair's position, so both players of the first pair wear the
        // crown.
        GetChildSceneObject("SpriteCrown")?.SetActive(endGame && position == 1);
        var total = GetChildLabel("LabelTotalPoints");
        if (!hasPoints || pairs)
        {
            total?.SceneObject.SetActive(false);
            if (numRound >= 1)
                ForRounds(label => label.SceneObject.SetActive(false));
            return;
        }

        total?.Text = PopupEndGame.PointsText(player.FinalPoints, PopupEndGame.PlainDigits(player.FinalPoints));
        if (numRound < 1)
            return;
        // Points for two rounds with numRound 2 fill labels 1 and 2, and the third is hidden.
        for (var round = 0; round < 3; round++)
        {
            if (GetChildLabel($"LabelPointsRound{round + 1}") is not { } label)
                continue;
            if (round < player.RoundPoints.Length)
                label.Text = PopupEndGame.PlainDigits(player.RoundPoints[round]);
            if (round >= numRound)
                label.SceneObject.SetActive(false);
        }
    }

    public void SetNick(string nick) => GetChildLabel("LabelName")?.Text = nick;

    private void SetDepth(int depth) => defaultZ = depth;

    private void ForRounds(Action<ToolkitText> each)
    {
        for (var round = 1; round <= 3; round++)
        {
            if (GetChildLabel($"LabelPointsRound{round}") is { } label)
                each(label);
        }
    }
}
