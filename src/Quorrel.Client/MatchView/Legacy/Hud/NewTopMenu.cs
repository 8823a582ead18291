/*
 * Places the small player boxes and versus badges of the top strip according to the number of
 * players and whether they play in pairs, and keeps the scores and the ranking panel in step.
 * OnAwake finds the children and notes a parking position; Init then stores the table's shape,
 * which LayOut and UpdatePoints read. A change to the table or to a player runs LayOut and then
 * FillStanding, which rebuilds the ranking from the active boxes and applies the last points
 * received.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The heads-up strip of the older match screen with its two slide-in panels: the four small boxes laid out for the table, their
/// scores and the pairs', the versus badges, the match's standing and its kind and prize.
/// </summary>
public class NewTopMenu : Node
{
    private readonly WidgetSmallPlayerBox?[] playerBoxes = new WidgetSmallPlayerBox?[4];
    private readonly ToolkitSprite?[] duelIcons = new ToolkitSprite?[3];
    /// <summary>
    /// Where box 0 stands when the strip awakes; boxes and badges without a place in the layout are
    /// parked there.
    /// </summary>
    private Vector3 avatarOffScreenPosition;
    private int numPlayersGame;
    private bool roomPairs;
    private bool sharedBoard;
    private MiniGameRanking? ranking;
    private MiniGameInfo? info;
    private int[] points = [];

    public MiniGameRanking? Ranking => ranking;

    /// <summary>The strip's small boxes by seat.</summary>
    public IReadOnlyList<WidgetSmallPlayerBox?> Boxes => playerBoxes;

    public MiniGameInfo? Info => info;

    public void Init(int numPlayers, int rankingOrder, bool isSharedBoard, bool fast, bool isPairs, long bagCoins)
    {
        (numPlayersGame, sharedBoard, roomPairs) = (numPlayers, isSharedBoard, isPairs);
        // The table's shape is stored above first, because LayOut chooses its layout from it.
        info?.UpdateLabels(fast, isPairs, bagCoins);
        LayOut();
        FillStanding();
    }

    public void UpdatePoints(int[] finalPoints)
    {
        // Kept so that FillStanding can put the scores back after it rebuilds the ranking.
        points = finalPoints;
        ranking?.UpdateData(finalPoints);
        if (!roomPairs)
            return;
        // A seat beyond the array counts as 0, so a short array still gives both pairs a sum.
        int Seat(int seat) => seat < finalPoints.Length ? finalPoints[seat] : 0;
        if (sharedBoard)
        {
            // On a shared board each entry is written as it comes, with no adding up of partners.
            for (var i = 0; i < finalPoints.Length; i++)
                GetChildLabel(FormattableString.Invariant($"LabelNumPointsPair{i}"))?.Text = Seat(i).ToStringLocale();
            return;
        }

        // Partners sit at seats 0 and 2, and 1 and 3: points [10, 20, 30, 40] read 40 and 60.
        GetChildLabel("LabelNumPointsPair0")?.Text = (Seat(0) + Seat(2)).ToStringLocale();
        GetChildLabel("LabelNumPointsPair1")?.Text = (Seat(1) + Seat(3)).ToStringLocale();
    }

    /// <summary>
    /// A turn that matches no box, such as -1, puts out the mark on all of them.
    /// </summary>
    public void ShowTurnFeedback(int boxTurn)
    {
        for (var i = 0; i < playerBoxes.Length; i++)
            playerBoxes[i]?.GetChildSceneObject("SpriteTurnFeedback")?.SetActive(i == boxTurn);
    }

    public void UpdatePlayerBoxes(UserVariables userVars, int pos)
    {
        if (pos is < 0 or >= 4 || playerBoxes[pos] is not { } box)
            return;
        var order = CurrentScene is { } scene ? scene.TopMenuBaseSortingLayer - 1 : -1;
        box.UpdateUserVariables(userVars, GameClient.Current?.GetRoomPairs() ?? false, order);
        LayOut();

        // A player known only now takes a band of their own: the standing is drawn again, which a band added on its own would
        // leave out of order or twice.
        FillStanding();
    }

    public void ClearGameState()
    {
        ranking?.ClearGameState();
        foreach (var box in playerBoxes)
            box?.ClearGameState();
        Park();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ranking = GetChildWidget<MiniGameRanking>("MiniGameRanking");
        info = GetChildWidget<MiniGameInfo>("MiniGameInfo");
        var scene = CurrentScene as GameScene;
        for (var i = 0; i < playerBoxes.Length; i++)
        {
            playerBoxes[i] = GetChildWidget<WidgetSmallPlayerBox>(FormattableString.Invariant($"PlayerBox{i}"));
            playerBoxes[i]?.Init(scene);
            playerBoxes[i]?.GetChildSceneObject("SpriteTurnFeedback")?.SetActive(false);
        }

        // Has to be read before the first Park or LayOut, which move box 0.
        avatarOffScreenPosition = playerBoxes[0]?.Transform.LocalPosition ?? Vector3.Zero;
        GetChildSceneObject("LabelNumPointsPair0")?.SetActive(false);
        GetChildSceneObject("LabelNumPointsPair1")?.SetActive(false);
        for (var i = 0; i < duelIcons.Length; i++)
            duelIcons[i] = GetChildSprite(FormattableString.Invariant($"VS{i}"));
    }

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.IncSortingOrderRecursively(CurrentScene?.TopMenuBaseSortingLayer ?? 0);
    }

    // The standing panel lists the seated players whose accounts are known, leading first.
    private void FillStanding()
    {
        if (ranking is null)
            return;
        ranking.Init([.. playerBoxes.Where(box => box is { IsActive: true }).Select(box => box!.SceneObject)], descendentSort: false,
            sharedBoard, roomPairs);
        // The ranking's Init takes no points, so the last ones are applied here; the array is
        // empty until UpdatePoints has been called.
        ranking.UpdateData(points);
    }

    private void Park()
    {
        foreach (var box in playerBoxes)
            box?.Transform.LocalPosition = avatarOffScreenPosition;
        foreach (var badge in duelIcons)
            badge?.Transform.LocalPosition = avatarOffScreenPosition;
    }

    /// <summary>
    /// Starts from everything parked, so a box that is no longer active, or a badge the table does
    /// not need, does not keep its earlier place. It can therefore be run again after any change.
    /// </summary>
    private void LayOut()
    {
        Park();
        GetChildSceneObject("LabelNumPointsPair0")?.SetActive(roomPairs);
        GetChildSceneObject("LabelNumPointsPair1")?.SetActive(roomPairs);
        // The name is 4PPair for pairs, or the count followed by P, as in 3P. If no such child
        // exists, the scale falls back to one and boxes and badges stay parked.
        var layout = GetChildTransform(roomPairs ? "4PPair" : FormattableString.Invariant($"{numPlayersGame}P"));

        // A layout draws its boxes and badges at its own scale, smaller where more seats share the strip.
        var size = layout?.LocalScale ?? Vector3.One;
        foreach (var box in playerBoxes)
            box?.Transform.LocalScale = size;
        foreach (var badge in duelIcons)
            badge?.Transform.LocalScale = size;
        var index = 0;
        foreach (var box in playerBoxes)
        {
            if (box is not { IsActive: true })
                continue;
            // Pairs keep their seat at the table, so that partners land where the layout expects
            // them. Otherwise active boxes close up: with boxes 0, 2 and 3 active, they take
            // PositionP0, PositionP1 and PositionP2.
            var slot = roomPairs ? box.TablePosition : index;
            if (layout?.Find(FormattableString.Invariant($"PositionP{slot}")) is { } place)
                box.Transform.LocalPosition = place.LocalPosition;
            box.GetChildSceneObject("LabelNumPoints")?.SetActive(!roomPairs);
            index++;
        }

        // Badges stand between neighbours, one fewer than the players: three players use VS0 and
        // VS1. A pairs table stops after VS0, as two sides need a single badge.
        for (var i = 0; i < numPlayersGame - 1 && i < duelIcons.Length; i++)
        {
            if (duelIcons[i] is { } badge && layout?.Find(FormattableString.Invariant($"PositionVS{i}")) is { } place)
                badge.Transform.LocalPosition = place.LocalPosition;
            if (roomPairs)
                break;
        }
    }
}
