/*
 * Draws a small seat on top of the timer label it inherits. Init finds the parts and hides the
 * team icon and the pot marker; UpdateUserVariables then sets the picture and reveals the icon in
 * a pairs match. Points and pot are updated separately, and parts missing from the template are
 * passed over.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>A small seat of the top menu: the points, the pot marker, the picture and, in a pairs match, the team's icon.</summary>
public class WidgetSmallPlayerBox : WidgetTimerPlayerBox
{
    private ToolkitText? labelPoints;
    private AvatarRemoteSprite? avatar;
    private Quorrel.Lobby.WidgetUserCircleAvatar? circleAvatar;
    private ToolkitSprite? teamIcon;
    private ToolkitSprite? spritePot;

    public override void Init(GameScene? scene)
    {
        base.Init(scene);
        labelPoints = GetChildLabel("LabelNumPoints");
        avatar = GetChildWidget<AvatarRemoteSprite>("Avatar");
        circleAvatar = GetChildWidget<Quorrel.Lobby.WidgetUserCircleAvatar>("WidgetUserCircleAvatar");
        teamIcon = GetChildSprite("TeamIcon");
        spritePot = GetChildSprite("SpritePot");
        teamIcon?.SceneObject.SetActive(false);
        spritePot?.SceneObject.SetActive(false);
    }

    public override void UpdateUserVariables(UserVariables userVariables, bool pairs, int order)
    {
        // The base has to run first: it stores OrderInLayer, which InitAvatar reads for the
        // picture's sorting order.
        base.UpdateUserVariables(userVariables, pairs, order);
        InitAvatar(userVariables.KorvaneId);
        circleAvatar?.Init(userVariables.KorvaneId);
        // The icon is only switched on here; Init is what hides it again.
        if (pairs)
            teamIcon?.SceneObject.SetActive(true);
    }

    /// <summary>The seat is the player's board zone, whose colour the picture's ring takes.</summary>
    public override void UpdatePlayerStatusInfo(int playerId, long korvaneId, int position, string nickName, long level)
    {
        // The picture is looked up again if Init has not found it, so the ring can take its colour
        // before Init has run.
        base.UpdatePlayerStatusInfo(playerId, korvaneId, position, nickName, level);
        (avatar ?? GetChildWidget<AvatarRemoteSprite>("Avatar"))?.GetComponent<Quorrel.UI.PlayerColorAdder>()?.Setup(position);
    }

    public virtual void InitAvatar(long korvaneId)
    {
        // Only the square picture is set here; the circular one is filled by UpdateUserVariables.
        if (avatar == null)
            return;
        avatar.Transform.LocalPosition = Vector3.Zero;
        avatar.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
        avatar.GetComponent<Renderer>()?.SortingOrder = OrderInLayer;
        avatar.SetAvatarSprite(korvaneId, AvatarType.MediumAvatar, null);
    }

    /// <summary>
    /// A total of 0 means there is no target to show: 15 points of 100 read "15/100", while 15 with
    /// a total of 0 reads "15".
    /// </summary>
    public void UpdatePoints(int points, int totalPoints) =>
        labelPoints?.Text = Quorrel.Assets.LocalesExtensions.Digits(
            totalPoints != 0 ? FormattableString.Invariant($"{points}/{totalPoints}") : points.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void UpdatePot(bool hasPot) => spritePot?.SceneObject.SetActive(hasPot);

    /// <summary>
    /// A rounds game starts again from "0"; any other game, or no client, leaves the label empty.
    /// </summary>
    public override void ClearGameState() => labelPoints?.Text = GameClient.Current?.IsRoundsGame() == true ? "0" : "";
}
