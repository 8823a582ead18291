/*
 * Keeps the players of a match in seat order and shows them as bands sorted by points. Init reads
 * the seats' boxes, creates a RankingPlayer for them and places bands on the owner's named
 * anchors; UpdateData then writes new points, sorts a separate list and hands each band the player
 * now at its rank. Bands therefore stay on their anchors while players move between them. Pairs
 * games take their own path, with partners in seats 0 and 2 against 1 and 3. The templates must be
 * set before Init, or no bands are made.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The standing of a match as rows of players, or of pairs of partners, sorted by points. The popup shows it, the top menu's panel
/// keeps it; both lay their rows on anchors of their template.
/// </summary>
public sealed class MatchRankingTable(Node owner, bool showsRows)
{
    private readonly List<SceneObject> boxes = [];

    public Template? RankingBandWidget { get; set; }

    public Template? RankingPairBandWidget { get; set; }

    public List<RankingPlayer> Players { get; private set; } = [];

    public List<MiniGameRankingBand> Bands { get; } = [];

    public List<MiniGameRankingPairBand> PairBands { get; } = [];

    /// <summary>
    /// True puts the lowest points first: 10, 30, 50 stand in that order, and in the reverse order
    /// when false.
    /// </summary>
    public bool Descendent { get; private set; }

    public bool PairsGame { get; private set; }

    public bool SharedBoard { get; private set; }

    /// <summary>The two pairs in their last order, first the leading one.</summary>
    public List<(RankingPlayer First, RankingPlayer Second)> SortedPairs { get; private set; } = [];

    public void Init(List<SceneObject> playerBoxes, bool descendentSort, bool isSharedBoard, bool isPairsGame)
    {
        Clear();
        boxes.AddRange(playerBoxes);
        (Descendent, SharedBoard, PairsGame) = (descendentSort, isSharedBoard, isPairsGame);
        if (PairsGame)
        {
            // Empty seats are kept here, so that an index in Players equals the seat's index and
            // the pairing by seat holds.
            for (var index = 0; index < boxes.Count && index < 4; index++)
                Players.Add(CreatePlayerFromUserVars(BoxOf(index)!, index));
            AddPairBands();
            return;
        }

        for (var index = 0; index < boxes.Count; index++)
        {
            // Empty seats are skipped, but the seat's own index is passed on as the starting
            // Position: with seats 0 and 2 taken, the two players start at positions 0 and 2.
            if (BoxOf(index) is { UserVars.KorvaneId: not 0 } box)
                AddBand(AddPlayer(CreatePlayerFromUserVars(box, index)));
        }
    }

    public int NumValidPlayers() => boxes.Count(box => box.GetComponent<WidgetPlayerBox>()?.UserVars.KorvaneId is not (0 or null));

    public RankingPlayer? GetPlayerAtTablePosition(int index)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            if (BoxOf(i)?.TablePosition == index)
                return i < Players.Count ? Players[i] : null;
        }

        // No box reports this table position, so it is read as an index into Players instead.
        return index >= 0 && index < Players.Count ? Players[index] : null;
    }

    public void UpdateData(int[] playerPoints)
    {
        if (PairsGame)
        {
            UpdatePairsGameData(playerPoints);
            return;
        }

        var valid = CollapsePlayers();
        // Points are matched by order among the occupied seats: the first occupied seat takes
        // playerPoints[0]. Players beyond the end of the array keep their earlier points.
        for (var i = 0; i < valid.Count && i < Players.Count && i < playerPoints.Length; i++)
            Refill(valid[i], playerPoints[i]);
        var sorted = new List<RankingPlayer>(valid.Count);
        foreach (var player in valid)
        {
            if (player is null)
            {
                KVLog.E(LogCat.Core, "UpdateData GameRanking, null player!");
                break;
            }

            sorted.Add(player);
        }

        // List.Sort is not stable, so players with equal points may come out in either order.
        sorted.Sort((a, b) => Descendent ? a.Points.FinalPoints.CompareTo(b.Points.FinalPoints) : b.Points.FinalPoints.CompareTo(a.Points.FinalPoints));
        for (var i = 0; i < Bands.Count && i < sorted.Count; i++)
        {
            // The arrow compares the new row with the one stored by the last update, so Position
            // must be written afterwards. A player going from 2 to 0 gets the up arrow (0 < 2);
            // one who stays gets the down arrow.
            if (showsRows)
                Bands[i].UpdateWidget(sorted[i], i, rankingUp: i < sorted[i].Position);
            var seat = Players.Find(player => player.KorvaneId == sorted[i].KorvaneId);
            seat?.Position = i;
        }
    }

    public void UpdatePlayerBoxesData(SceneObject playerBox, int pos)
    {
        // An empty seat or a position past the known players changes nothing.
        if (pos >= Players.Count || playerBox.GetComponent<WidgetPlayerBox>() is not { UserVars.KorvaneId: not 0 } box)
            return;
        // The replacement starts with zero points until the next UpdateData.
        Players[pos] = CreatePlayerFromUserVars(box, pos);
        if (!PairsGame)
        {
            AddBand(Players[pos]);
        }
        else if (NumValidPlayers() == 4)
        {
            // The existing bands hold the replaced player, so both are built anew, and only once
            // all four seats are taken.
            ClearPairRankings();
            AddPairBands();
        }
    }

    public void Clear()
    {
        for (var i = Bands.Count - 1; i >= 0; i--)
            Bands[i].SceneObject.Destroy();
        Bands.Clear();
        ClearPairRankings();
        // A new list is assigned, so a caller still holding the previous one keeps its contents.
        Players = [];
        boxes.Clear();
    }

    public void ClearPairRankings()
    {
        for (var i = PairBands.Count - 1; i >= 0; i--)
            PairBands[i].SceneObject.Destroy();
        PairBands.Clear();
    }

    private void UpdatePairsGameData(int[] playerPoints)
    {
        // With any of the four seats unresolved, the points and SortedPairs stay as they were.
        if (GetPlayerAtTablePosition(0) is not { } a0 || GetPlayerAtTablePosition(2) is not { } a1
            || GetPlayerAtTablePosition(1) is not { } b0 || GetPlayerAtTablePosition(3) is not { } b1)
            return;
        // On a shared board the first two entries are the pairs' scores; otherwise there is one
        // entry per seat. A missing entry counts as 0.
        int Points(int seat) => seat < playerPoints.Length ? playerPoints[seat] : 0;
        Refill(a0, Points(0));
        Refill(b0, Points(1));
        if (!SharedBoard)
        {
            Refill(a1, Points(2));
            Refill(b1, Points(3));
        }

        List<(RankingPlayer First, RankingPlayer Second)> pairs = [(a0, a1), (b0, b1)];
        // With separate boards, 30, 50, 40, 10 gives the first pair 30 + 40 = 70 and the second 50
        // + 10 = 60. On a shared board, 30, 50 gives 30 and 50.
        int Score((RankingPlayer First, RankingPlayer Second) pair) =>
            SharedBoard ? pair.First.Points.FinalPoints : pair.First.Points.FinalPoints + pair.Second.Points.FinalPoints;
        pairs.Sort((x, y) => Descendent ? Score(x).CompareTo(Score(y)) : Score(y).CompareTo(Score(x)));
        // Stored before the check below, so the order is available even when the rows are not
        // filled.
        SortedPairs = pairs;
        if (!showsRows)
            return;
        for (var i = 0; i < PairBands.Count && i < pairs.Count; i++)
            PairBands[i].UpdateWidget(pairs[i], i, rankingUp: i == 0);
    }

    /// <summary>
    /// Id, nickname and round points are passed back as they are, so that just the final points
    /// change.
    /// </summary>
    private static void Refill(RankingPlayer player, int finalPoints) => player.Points.UpdatePlayerPoints(
        player.Points.KorvaneId, player.Points.Nickname, player.Points.RoundPoints, finalPoints);

    private RankingPlayer AddPlayer(RankingPlayer player)
    {
        Players.Add(player);
        return player;
    }

    private void AddPairBands()
    {
        if (Players.Count < 4)
            return;
        AddPairBand((Players[0], Players[2]));
        AddPairBand((Players[1], Players[3]));
    }

    private void AddBand(RankingPlayer player)
    {
        // The count of bands so far names the next free anchor, from RVirtualBand0 on; when the
        // owner has no such anchor, the player gets no band.
        if (RankingBandWidget is null || Anchor($"RVirtualBand{Bands.Count}") is not { } anchor)
            return;
        var band = Place(RankingBandWidget, anchor).GetComponent<MiniGameRankingBand>()!;
        // The band is created and counted even when rows are not shown; it is just left unfilled.
        if (showsRows)
            band.Init(player, Bands.Count);
        Bands.Add(band);
    }

    private void AddPairBand((RankingPlayer First, RankingPlayer Second) pair)
    {
        if (RankingPairBandWidget is null || Anchor($"RVirtualBandPair{PairBands.Count}") is not { } anchor)
            return;
        var band = Place(RankingPairBandWidget, anchor).GetComponent<MiniGameRankingPairBand>()!;
        if (showsRows)
            band.Init(pair, SharedBoard, PairBands.Count);
        PairBands.Add(band);
    }

    private SceneObject Place(Template template, Transform anchor)
    {
        var band = template.Instantiate(anchor);
        owner.UpdateSortingOrder();
        band.Transform.LocalPosition = Vector3.Zero;
        band.Transform.LocalScale = anchor.LocalScale;
        return band;
    }

    private Transform? Anchor(string name) => owner.GetChildTransform(name);

    /// <summary>
    /// Null when the object has no player box; the index must lie within boxes.
    /// </summary>
    private WidgetPlayerBox? BoxOf(int index) => boxes[index].GetComponent<WidgetPlayerBox>();

    /// <summary>The players of the seats that someone sits in, in table order.</summary>
    private List<RankingPlayer> CollapsePlayers() => Players.FindAll(player => player.KorvaneId != 0);

    private static RankingPlayer CreatePlayerFromUserVars(WidgetPlayerBox box, int index) =>
        new(box.UserVars, new PlayerPoints(box.UserVars.KorvaneId, PlayerNames.Of(box.UserVars), null, 0), index) { Zone = box.PlayerPosition };
}
