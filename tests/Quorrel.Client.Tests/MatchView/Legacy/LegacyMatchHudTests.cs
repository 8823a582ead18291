/*
 * Tests the standing and the top strip of the match screen on object trees built by hand. Table
 * makes an owner with row anchors and seated boxes for a MatchRankingTable, while Strip makes a
 * TopMenu with its layouts, boxes and badges. In both, Init must come first, as it sets the kind
 * of table; then UpdateData or UpdatePoints takes the points in seat order, and the tests read the
 * resulting order, sprites, positions and texts. Medals and Band supply the named sprites and the
 * rows.
 */
using Quorrel.Client.Tests.Scenes;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>The older match screen's strip and standing, laid out and filled as a table's players and points would have them.</summary>
public sealed class LegacyMatchHudTests : IDisposable
{
    private readonly SceneStage stage = new("Table");

    public LegacyMatchHudTests() => stage.ArriveAt("Table");

    public void Dispose() => stage.Dispose();

    [GameTheory]
    [InlineData(false, new[] { 25, 10, 5 })]
    [InlineData(true, new[] { 5, 10, 25 })]
    public void The_standing_orders_its_rows_by_points_and_gives_the_first_three_rows_their_medals(bool descendent, int[] rows)
    {
        var (owner, boxes) = Table(3, anchors: 4);
        var table = new MatchRankingTable(owner, showsRows: true) { RankingBandWidget = new Template("Band", Band) };

        // Despite its name, descendent false puts the most points first, and true puts the fewest
        // first.
        table.Init(boxes, descendent, isSharedBoard: false, isPairsGame: false);
        table.UpdateData([10, 25, 5]);

        Assert.Equal(rows, table.Bands.Select(band => band.Player!.Points.FinalPoints));
        // Medals follow the row and not the points, so the names are the same in both orders. Band
        // starts each sprite as "rank04", which shows that these were really set.
        Assert.Equal(["rank01", "rank02", "rank03"], table.Bands.Select(band => Sprite(band, "SpriteRank")));
        // The player who ends in row 0 holds seat 1 in one case and seat 2 in the other, so has
        // climbed either way.
        Assert.Equal("upArrow", Sprite(table.Bands[0], "SpriteArrow"));
    }

    [GameFact]
    public void A_fourth_row_has_no_medal_and_a_table_position_that_no_box_holds_falls_back_to_the_seat_of_that_number()
    {
        var (owner, boxes) = Table(4, anchors: 4);
        var table = new MatchRankingTable(owner, showsRows: true) { RankingBandWidget = new Template("Band", Band) };
        table.Init(boxes, descendentSort: false, isSharedBoard: false, isPairsGame: false);
        table.UpdateData([1, 2, 3, 4]);

        Assert.False(table.Bands[3].Transform.Find("SpriteRank")!.SceneObject.ActiveSelf);
        // Seat 0 moves to place 2, seat 1 to 0, seat 2 to 1 and seat 3 stays, so place and seat
        // number differ and the lookup has to go by the box.
        foreach (var (box, place) in boxes.Zip(new[] { 2, 0, 1, 3 }))
            box.GetComponent<WidgetPlayerBox>()!.TablePosition = place;
        Assert.Same(table.Players[0], table.GetPlayerAtTablePosition(2));
        // With every box at 9 no box holds place 1, so the lookup takes 1 as a seat number.
        foreach (var box in boxes)
            box.GetComponent<WidgetPlayerBox>()!.TablePosition = 9;
        Assert.Same(table.Players[1], table.GetPlayerAtTablePosition(1));
    }

    [GameTheory]
    [InlineData(true, 101, 5, 1)]
    [InlineData(false, 100, 8, 6)]
    public void Pairs_are_ranked_by_the_first_partner_on_a_shared_board_and_by_both_partners_otherwise(
        bool shared, long leader, int leading, int trailing)
    {
        var (owner, boxes) = Table(4, anchors: 0);
        var table = new MatchRankingTable(owner, showsRows: false);
        table.Init(boxes, descendentSort: false, shared, isPairsGame: true);

        // Partners sit opposite each other: seats 0 and 2 have 1 and 7, seats 1 and 3 have 5 and
        // 1. On a shared board only the first partner counts, so 5 beats 1 and account 101 leads;
        // otherwise 1 + 7 = 8 beats 5 + 1 = 6 and account 100 leads.
        table.UpdateData([1, 5, 7, 1]);

        int Score((RankingPlayer First, RankingPlayer Second) pair) => pair.First.Points.FinalPoints + (shared ? 0 : pair.Second.Points.FinalPoints);
        Assert.Equal(leader, table.SortedPairs[0].First.KorvaneId);
        Assert.Equal([leading, trailing], table.SortedPairs.Select(Score));
    }

    [GameFact]
    public void An_uninitialised_panel_ignores_a_seated_box()
    {
        var (owner, boxes) = Table(2, anchors: 2);
        var table = new MatchRankingTable(owner, showsRows: false) { RankingBandWidget = new Template("Band", Band) };

        // Init has not run, so the call must leave both lists empty and must not throw.
        table.UpdatePlayerBoxesData(boxes[0], 0);

        Assert.Empty(table.Players);
        Assert.Empty(table.Bands);
    }

    [GameTheory]
    [InlineData(false, false, false, "", "MiniGameInfo.typeNormal")]
    [InlineData(true, true, false, "", "MiniGameInfo.typeFastPairs")]
    [InlineData(true, false, false, "", "MiniGameInfo.typeTurbo")]
    [InlineData(false, true, false, "", "MiniGameInfo.typePairs")]
    [InlineData(false, false, true, "NoSuchTable", "MiniGameInfo.Special")]
    public void The_kind_of_match_is_told_in_words_and_an_unknown_special_table_by_the_generic_words(
        bool fast, bool pairs, bool special, string name, string key) =>
        Assert.Equal(Locales.Get(key), PopupGameInfo.TypeText(fast, pairs, special, name));

    [GameTheory]
    [InlineData(3, false, new[] { 0, 1, 2 }, 2)]
    [InlineData(4, true, new[] { 0, 1, 2, 3 }, 1)]
    public void The_strip_lays_its_seated_boxes_on_the_layout_of_the_table_and_a_pairs_table_gets_a_single_badge(
        int players, bool pairs, int[] slots, int badges)
    {
        var menu = Strip(players);

        // A table of pairs takes the "4PPair" layout, any other the one named after its number of
        // players.
        menu.Init(players, 0, isSharedBoard: false, fast: false, pairs, 0, isInverse: false);

        var layout = menu.GetChildTransform("Settings")!.Find(pairs ? "4PPair" : $"{players}P")!;
        Assert.Equal(slots.Select(slot => layout.Find($"PositionP{slot}")!.LocalPosition), menu.Boxes.Take(players).Select(box => box.Transform.LocalPosition));
        // All three badges start active, so Init has to switch off the spare ones: a table of
        // three keeps two, and pairs keep only the one between the two sides.
        Assert.Equal(badges, menu.Badges.Count(badge => badge.ActiveSelf));
        Assert.Equal(pairs, menu.GetChildSceneObject("LabelNumPointsPair0")!.ActiveSelf);
    }

    [GameFact]
    public void An_inverse_pairs_table_scores_the_second_pair_first()
    {
        var menu = Strip(4);
        menu.Init(4, 0, isSharedBoard: false, fast: false, isPairs: true, 0, isInverse: true);

        // The first pair has 3 + 4 = 7 and the second 5 + 6 = 11; inverse swaps the two labels, so
        // 11 stands first.
        menu.UpdatePoints([3, 5, 4, 6]);

        Assert.Equal(("11", "7"), (menu.GetChildLabel("LabelNumPointsPair0")!.Text, menu.GetChildLabel("LabelNumPointsPair1")!.Text));
    }

    /// <summary>
    /// Builds the whole strip before TopMenu is added to it. Only the first boxes, as many as are
    /// seated, are active.
    /// </summary>
    private TopMenu Strip(int seated)
    {
        var root = new SceneObject("TopMenu");
        var settings = root.AddChild("Settings");
        foreach (var (name, count) in new[] { ("3P", 3), ("4P", 4), ("4PPair", 4) })
        {
            var layout = settings.AddChild(name);
            for (var slot = 0; slot < count; slot++)
                layout.AddChild($"PositionP{slot}").Transform.LocalPosition = new Vector3(100 * slot + count, 7, 0);
            for (var badge = 0; badge < count - 1; badge++)
                layout.AddChild($"PositionVS{badge}").Transform.LocalPosition = new Vector3(100 * badge + 50, 7, 0);
        }

        for (var seat = 0; seat < 4; seat++)
        {
            var box = root.AddChild($"PlayerBox{seat}");
            // Boxes start at a height of 600, far from the slots at 7, so one that Init failed to
            // move cannot pass for a placed one.
            box.Transform.LocalPosition = new Vector3(0, 600, 0);
            box.AddChild("LabelNumPoints").Add(new ToolkitText());
            box.Add<WidgetSmallPlayerBox>().TablePosition = seat;
            box.SetActive(seat < seated);
        }

        for (var badge = 0; badge < 3; badge++)
            root.AddChild($"VS{badge}");
        root.AddChild("LabelNumPointsPair0").Add(new ToolkitText());
        root.AddChild("LabelNumPointsPair1").Add(new ToolkitText());
        var menu = root.Add<TopMenu>();
        // Lets one frame pass over the new components before a test calls Init.
        stage.Game.Step();
        return menu;
    }

    /// <summary>
    /// Makes one "RVirtualBand" anchor for each row wanted; a standing that shows no rows can do
    /// with none. Account ids are 100 plus the seat, so a test can tell from an id which seat
    /// leads.
    /// </summary>
    private static (Node Owner, List<SceneObject> Boxes) Table(int players, int anchors)
    {
        var owner = new SceneObject("Ranking").Add<Node>();
        for (var row = 0; row < anchors; row++)
            owner.SceneObject.AddChild($"RVirtualBand{row}");
        var boxes = Enumerable.Range(0, players).Select(seat =>
        {
            var box = new SceneObject($"PlayerBox{seat}").Add<WidgetPlayerBox>();
            box.UpdateUserVariables(new UserVariables(seat) { KorvaneId = 100 + seat, Level = 3 }, pairs: false, order: 0);
            box.TablePosition = seat;
            return box.SceneObject;
        }).ToList();
        return (owner, boxes);
    }

    /// <summary>
    /// The template calls this for each row it needs, so every band has its own children. They are
    /// added before MiniGameRankingBand, which finds them by name.
    /// </summary>
    private static SceneObject Band()
    {
        var band = new SceneObject("Band");
        foreach (var name in (string[])["SpriteArrow", "SpriteRank"])
            band.AddChild(name).Add(new ToolkitSprite(Medals, "rank04"));
        foreach (var name in (string[])["LabelUserName", "LabelPoints"])
            band.AddChild(name).Add(new ToolkitText());
        band.AddChild("SpriteLevel").AddChild("LabelLevel").Add(new ToolkitText());
        band.Add(new MiniGameRankingBand());
        return band;
    }

    private static SpriteCollection Medals => field ??= new SpriteCollection("Medals",
        [.. ((string[])["upArrow", "downArrow", "rank01", "rank02", "rank03", "rank04"]).Select(Named)]);

    private static Sprite Named(string name)
    {
        // The full name is needed because this class has a method called Sprite, which the short
        // name would mean in an expression.
        var white = Quorrel.Engine.Sprite.White;
        var copy = Quorrel.Engine.Sprite.Create(white.Texture, white.Rect, white.Pivot, white.PixelsPerUnit, white.Border);
        copy.Name = name;
        return copy;
    }

    /// <summary>
    /// Reads the name of the sprite a child shows now; a missing child or sprite component ends the
    /// test with a null reference.
    /// </summary>
    private static string Sprite(MiniGameRankingBand band, string name) => band.Transform.Find(name)!.GetComponent<ToolkitSprite>()!.SpriteName;
}
