/*
 * Lays out four player boxes and up to three versus badges, and writes the pairs' points. OnAwake
 * gathers the boxes; OnStart prepares them, notes the first box's position as the parking place
 * and gathers the badges. Init then parks everything and moves the active boxes and needed badges
 * to the places of one layout under "Settings". The flags that Init stores decide how UpdatePoints
 * reads the scores, so Init has to come before it. ClearGameState parks everything again.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The heads-up strip of the older match screen: the four small player boxes laid out for the table's player count, their scores,
/// the pairs' scores and the versus badges between the seats.
/// </summary>
public class TopMenu : Node
{
    private readonly List<SceneObject> playerBoxes = [];
    private readonly List<SceneObject> duelIcons = [];
    private Vector3 originalOffScreenPosition;
    private bool pairs;
    private bool sharedBoard;
    private bool inverse;

    /// <summary>
    /// Turns true once Init meets an active box, even if the layout has no place for it.
    /// </summary>
    public bool PlayerBoxesInited { get; private set; }

    public IReadOnlyList<SceneObject> Boxes => playerBoxes;

    public IReadOnlyList<SceneObject> Badges => duelIcons;

    public void Init(int numPlayers, int rankingOrder, bool isSharedBoard, bool fast, bool isPairs, long bagCoins, bool isInverse)
    {
        (sharedBoard, pairs, inverse) = (isSharedBoard, isPairs, isInverse);
        // Parking everything first keeps a box or badge out of view when the layout names no place
        // for it.
        foreach (var each in playerBoxes.Concat(duelIcons))
            each.Transform.LocalPosition = originalOffScreenPosition;
        duelIcons.ForEach(badge => badge.SetActive(false));
        ShowPairLabels(pairs);
        // Three players look for "3P", a pairs match for "4PPair". If the layout is missing, the
        // boxes and badges stay parked.
        var layout = GetChildTransform("Settings")?.Find(pairs ? "4PPair" : FormattableString.Invariant($"{numPlayers}P"));
        var count = 0;
        foreach (var box in playerBoxes.Where(box => box.ActiveSelf))
        {
            PlayerBoxesInited = true;
            // Without pairs the active boxes close up: if only boxes 0 and 2 are active, they take
            // PositionP0 and PositionP1. In pairs the box's table position chooses the place, so
            // that partners keep their seats.
            var slot = pairs ? box.GetComponent<WidgetPlayerBox>()?.TablePosition ?? count : count;
            if (layout?.Find(FormattableString.Invariant($"PositionP{slot}")) is { } place)
                box.Transform.LocalPosition = place.LocalPosition;
            box.Transform.Find("LabelNumPoints")?.SceneObject.SetActive(!pairs);
            count++;
        }

        // A row of players needs one badge fewer than its seats, so three players show VS0 and
        // VS1; a pairs match stops after VS0.
        for (var i = 0; i < numPlayers - 1 && i < duelIcons.Count; i++)
        {
            duelIcons[i].SetActive(true);
            if (layout?.Find(FormattableString.Invariant($"PositionVS{i}")) is { } place)
                duelIcons[i].Transform.LocalPosition = place.LocalPosition;
            if (pairs)
                break;
        }
    }

    public void UpdatePoints(int[] finalPoints)
    {
        if (!pairs || GetChildLabel("LabelNumPointsPair0") is not { } first || GetChildLabel("LabelNumPointsPair1") is not { } second)
            return;
        // A seat beyond the end of the array counts as 0 points.
        int Seat(int seat) => seat < finalPoints.Length ? finalPoints[seat] : 0;
        // On a shared board entries 0 and 1 are read as the pairs' totals; otherwise seats 0 and 2
        // are added up against 1 and 3. Points of 10, 20, 5 and 7 give 15 and 27, or 27 and 15
        // when inverse.
        var (a, b) = sharedBoard ? (Seat(0), Seat(1)) : (Seat(0) + Seat(2), Seat(1) + Seat(3));
        if (inverse)
            (a, b) = (b, a);
        first.Text = a.ToString(System.Globalization.CultureInfo.InvariantCulture);
        second.Text = b.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowTurnFeedback(int boxTurn)
    {
        // A turn that matches no index, such as −1, switches every marker off.
        for (var i = 0; i < playerBoxes.Count; i++)
            playerBoxes[i].Transform.Find("SpriteTurnFeedback")?.SceneObject.SetActive(i == boxTurn);
    }

    public void UpdatePlayerBoxes(UserVariables userVars, int pos)
    {
        if (pos is < 0 or >= 4 || pos >= playerBoxes.Count)
            return;
        // The box gets the order just below the menu's base layer, or −1 without a scene.
        var order = CurrentScene is { } scene ? scene.TopMenuBaseSortingLayer - 1 : -1;
        playerBoxes[pos].GetComponent<WidgetPlayerBox>()?.UpdateUserVariables(userVars, GameClient.Current?.GetRoomPairs() ?? false, order);
    }

    public void UpdatePotPlayer(int pos, bool hasPot)
    {
        if (pos < 4 && pos < playerBoxes.Count)
            playerBoxes[pos].GetComponent<WidgetSmallPlayerBox>()?.UpdatePot(hasPot);
    }

    public void ClearGameState()
    {
        foreach (var box in playerBoxes)
            box.GetComponent<WidgetPlayerBox>()?.ClearGameState();
        foreach (var each in playerBoxes.Concat(duelIcons))
            each.Transform.LocalPosition = originalOffScreenPosition;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        for (var i = 0; i < 4; i++)
        {
            // A box missing from the template is skipped, so those after it move down an index in
            // the list.
            if (GetChildSceneObject(FormattableString.Invariant($"PlayerBox{i}")) is { } box)
                playerBoxes.Add(box);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        var scene = CurrentScene as GameScene;
        foreach (var box in playerBoxes)
        {
            box.GetComponent<WidgetPlayerBox>()?.Init(scene);
            box.Transform.Find("SpriteTurnFeedback")?.SceneObject.SetActive(false);
        }

        // Has to be read before Init moves the boxes; ClearGameState returns to it as well.
        originalOffScreenPosition = playerBoxes.Count > 0 ? playerBoxes[0].Transform.LocalPosition : Vector3.Zero;
        ShowPairLabels(false);
        for (var i = 0; i < 3; i++)
        {
            if (GetChildSceneObject(FormattableString.Invariant($"VS{i}")) is { } badge)
                duelIcons.Add(badge);
        }

        SceneObject.IncSortingOrderRecursively(CurrentScene?.TopMenuBaseSortingLayer ?? 0);
    }

    private void ShowPairLabels(bool show)
    {
        GetChildSceneObject("LabelNumPointsPair0")?.SetActive(show);
        GetChildSceneObject("LabelNumPointsPair1")?.SetActive(show);
    }
}
