using Quorrel.MatchView.Legacy;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>
/// The older end of a match in points, and the same table between rounds: a row for each player or pair under the title, the round
/// markers of a rounds match, the coins and experience, and the share, lobby and rematch buttons.
/// </summary>
internal static class PopupEndGameTemplates
{
    private const float RowWidth = 820;
    private const float RowGap = 136;
    private const float PairGap = 262;
    private const float ButtonWidth = 380;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupEndGame>(() => Build<PopupEndGame>(rounds: false));
        SystemPopupTemplates.Register<PopupEndRound>(() => Build<PopupEndRound>(rounds: true));
    }

    public static SceneObject Build<T>(bool rounds) where T : PopupEndGame, new()
    {
        var height = rounds ? 1480f : 1300f;
        var top = height / 2;

        // Between rounds the subtitle counts down, and three markers tell which rounds are played.
        var parts = new List<Component>();
        var rowsTop = top - 250;
        if (rounds)
        {
            parts.Add(LegacyKit.Text("LabelSubtitle", TextStyle.Heading, Palette.Ink).At(0, top - 150));
            for (var pos = 1; pos <= 3; pos++)
                parts.Add(RoundMarker(pos).At((pos - 2) * 270, top - 250));
            rowsTop -= 130;
        }

        parts.Add(Positions(PopupEndGame.FourPlayersGroup, 4, rowsTop, RowGap));
        parts.Add(Positions(PopupEndGame.TwoPlayersGroup, 2, rowsTop - RowGap / 2, RowGap));
        parts.Add(Positions(PopupEndGame.PairsGroup, 2, rowsTop - 60, PairGap));
        var bottom = -top;
        parts.Add(Prize().Transform.At(0, bottom + 470));
        var share = LegacyKit.Slab("ButtonShare", Tone.Info, ButtonWidth, 130, order: 2).At(0, bottom + 300);
        share.SceneObject.AddChild(LegacyMatchArt.Icon("Icon", "camera", 60, order: 3).At(-ButtonWidth / 2 + 60, 8).SceneObject);
        share.SceneObject.AddChild(LegacyKit.FitTo(LegacyKit.Text("LabelShare", TextStyle.Title, Color.White, Tone.Info.Edge, order: 4), ButtonWidth - 150, TextStyle.Caption.Size).At(30, 8).SceneObject);
        share.SceneObject.Add(new WidgetButtonScreenshot { DisabledLabelOutline = Tone.Disabled.Edge });
        parts.Add(share);
        var close = LegacyKit.Button("ButtonClose", "PopupEndGame.Lobby", Tone.Neutral, ButtonWidth).At(-ButtonWidth / 2 - 12, bottom + 130);
        var again = LegacyKit.Button("ButtonContinue", null, Tone.Go, ButtonWidth).At(ButtonWidth / 2 + 12, bottom + 130);
        again.Transform.Find("Label")!.SceneObject.Name = "LabelContinue";
        parts.Add(LegacyKit.ButtonRow(close, again));
        var root = LegacyKit.Mirrored(SystemPopupTemplates.Root<T>(LegacyKit.Sheet(null, height, [.. parts])));
        var popup = root.GetComponent<T>()!;
        popup.WidgetEndGamePlayer = new Template(nameof(WidgetEndGamePlayer), () => SystemPopupTemplates.OnPopupLayer(LegacyKit.Mirrored(PlayerRow())));
        popup.WidgetEndGameDoublePlayer = new Template(nameof(WidgetEndGameDoublePlayer), () => SystemPopupTemplates.OnPopupLayer(LegacyKit.Mirrored(PairRow())));
        return root;
    }

    private static Transform Positions(string group, int count, float top, float gap)
    {
        var holder = new SceneObject(group);
        for (var i = 0; i < count; i++)
            holder.AddChild(new SceneObject($"VirtualPlayerPosition{i + 1}").Transform.At(0, top - i * gap).SceneObject);
        return holder.Transform;
    }

    private static ToolkitSlicedSprite RoundMarker(int pos)
    {
        var marker = LegacyKit.Slab($"WidgetRound{pos}", Tone.Cream, 240, 96, order: 2);
        marker.SceneObject.AddChild(LegacyKit.FitTo(LegacyKit.Text("LabelRoundTitle", TextStyle.Label, Palette.Ink, order: 4), 150, TextStyle.Caption.Size).At(-26, 4).SceneObject);
        marker.SceneObject.AddChild(LegacyKit.Icon("SpriteCheck", "visto", 48, order: 4).At(80, 4).SceneObject);
        marker.SceneObject.AddChild(LegacyMatchArt.Icon("SpriteClock", "away", 48, order: 4).At(80, 4).SceneObject);
        marker.SceneObject.Add(new EndRoundRoundWidget());
        return marker;
    }

    private static SceneObject Prize()
    {
        var prize = new SceneObject("Prize");
        prize.AddChild(Amount("Coins", "coin", LegacyKit.Sprites, "LabelCoins").At(-200, 0).SceneObject);
        prize.AddChild(Amount("Experience", "experience", LegacyMatchArt.Sprites, "LabelPoints").At(200, 0).SceneObject);
        return prize;
    }

    private static ToolkitSlicedSprite Amount(string name, string icon, SpriteCollection sprites, string label)
    {
        var slab = LegacyKit.Slab(name, Tone.Reward, 360, 130, order: 2);
        slab.SceneObject.AddChild(new SceneObject("Icon").Add(new ToolkitSlicedSprite(sprites, icon) { Dimensions = new Vector2(72), SortingOrder = 3 }).At(-110, 6).SceneObject);
        slab.SceneObject.AddChild(LegacyKit.FitTo(LegacyKit.Text(label, TextStyle.Title, Color.White, Tone.Reward.Edge, order: 4), 200, TextStyle.Caption.Size).At(40, 6).SceneObject);
        return slab;
    }

    // One player: the medal, the picture with the crown over it, the name, the points of each round and the total.
    private static SceneObject PlayerRow()
    {
        var row = LegacyKit.Slab(nameof(WidgetEndGamePlayer), Tone.Neutral, RowWidth, 124, order: 10).SceneObject;
        Player(row);
        for (var round = 1; round <= 3; round++)
            row.AddChild(Points($"LabelPointsRound{round}", TextStyle.Label, RoundX(round), Tone.Neutral).SceneObject);
        row.AddChild(Points("LabelTotalPoints", TextStyle.Title, 320, Tone.Neutral).SceneObject);
        row.Add(new WidgetEndGamePlayer());
        return row;
    }

    // A pair: both partners one above the other, and the pair's points of each round and in all.
    private static SceneObject PairRow()
    {
        var row = LegacyKit.Slab(nameof(WidgetEndGameDoublePlayer), Tone.Info, RowWidth, 248, order: 10).SceneObject;
        for (var partner = 1; partner <= 2; partner++)
        {
            var holder = new SceneObject($"Player{partner}");
            holder.Transform.LocalPosition = new Vector3(0, partner == 1 ? 58 : -58, 0);
            Player(holder);
            holder.Add(new WidgetEndGamePlayer());
            row.AddChild(holder);
        }

        for (var round = 1; round <= 3; round++)
            row.AddChild(Points($"LabelPairsPointsRound{round}", TextStyle.Label, RoundX(round), Tone.Info).SceneObject);
        row.AddChild(Points("LabelTotalPairsPoints", TextStyle.Title, 320, Tone.Info).SceneObject);
        row.Add(new WidgetEndGameDoublePlayer());
        return row;
    }

    private static void Player(SceneObject row)
    {
        row.AddChild(LegacyMatchArt.Icon("SpriteIconPosition", "avatar_oro", 70, order: 12).At(-360, 0).SceneObject);
        row.AddChild(LegacyKit.Avatar("SpriteAvatar", 88, order: 11).At(-265, 0).SceneObject);
        row.AddChild(LegacyMatchArt.Icon("SpriteCrown", "crown", 54, order: 13).At(-265, 46).SceneObject);
        // The names start where the pictures end, so that the rows' names line up however long each is.
        var name = LegacyKit.FitTo(LegacyKit.Text("LabelName", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 12), 190, TextStyle.Caption.Size);
        name.Anchor = AnchorPoint.MiddleLeft;
        row.AddChild(name.At(-195, 0).SceneObject);
    }

    private static float RoundX(int round) => -36 + round * 76;

    // A round's points stand on a small cream chip, as the round markers above the rows do, so that after the first round its "4"
    // reads as that round's score beside the total's "4 pts" rather than as the same figure written twice.
    private const float RoundChip = 62;

    // The total keeps to the row's end, shrinking rather than running into the rounds' points.
    private static ToolkitText Points(string name, TextStyle style, float x, Tone tone)
    {
        if (x > 300)
        {
            // A total stays on one line, shrinking further if it must, so that Arabic's "نقطة واحدة" is not split over the row.
            var total = LegacyKit.FitTo(LegacyKit.Text(name, style, Color.White, tone.Edge, order: 12), 150, TextStyle.Caption.Size);
            (total.Layout.Wrap, total.Layout.MinFontSize) = (false, TextStyle.Caption.Size * 0.7f);
            return total.At(x, 0);
        }

        var points = LegacyKit.FitTo(LegacyKit.Text(name, style, Palette.Ink, order: 12), RoundChip - 2 * 6, TextStyle.Caption.Size).At(x, 0);
        var chip = LegacyKit.Slab("Chip", Tone.Cream, RoundChip, RoundChip + 6, order: 11).At(0, -4).SceneObject;
        points.SceneObject.AddChild(chip);
        points.SceneObject.Add(new ShowsWithText(chip));
        return points;
    }
}
