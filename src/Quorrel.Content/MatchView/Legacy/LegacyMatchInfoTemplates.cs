using Quorrel.MatchView.Legacy;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>The match's information popup and its standing: a band a player, or one a pair with the versus sign between.</summary>
internal static class LegacyMatchInfoTemplates
{
    private const float BandGap = 150;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupGameInfo>(BuildInfo);
        SystemPopupTemplates.Register<PopupGameRanking>(BuildRanking);
    }

    public static SceneObject BuildInfo()
    {
        // The two buttons trade sides in a language written from the right, as the rows above them do.
        var side = Kit.RightToLeft ? -1 : 1;
        var sheet = LegacyKit.Sheet(null, 900,
            Row("Type", "PopupGameInfo.Type", "LabelTypeValue", 240),
            Row("Bag", "PopupGameInfo.Bag", "LabelBagValue", 120),
            Row("RoundInfo", "PopupGameInfo.Round", "LabelRoundValue", 0),
            LegacyKit.ButtonRow(AwayButton().At(side * -200, -250),
                LegacyKit.Button("ButtonRanking", "PopupGameInfo.Ranking", Tone.Info, 360).At(side * 200, -250)),
            LegacyKit.Icon("TogglePawnsMode", "box", 88).At(0, -120),
            LegacyKit.CloseButton(410, 430));
        return SystemPopupTemplates.Root<PopupGameInfo>(sheet);
    }

    public static SceneObject BuildRanking()
    {
        var anchors = new List<Component>();
        for (var row = 0; row < 4; row++)
            anchors.Add(new SceneObject($"RVirtualBand{row}").Transform.At(0, 270 - row * BandGap));
        for (var row = 0; row < 2; row++)
            anchors.Add(new SceneObject($"RVirtualBandPair{row}").Transform.At(0, 200 - row * 280));
        var versus = LegacyKit.Slab("VersusSprite", Tone.Reward, 110, 110, order: 8).At(0, 60);
        versus.SceneObject.AddChild(LegacyKit.Label("Label", "PopupGameDuel.Versus", TextStyle.Title, Color.White, Tone.Reward.Edge, order: 9).SceneObject);
        var sheet = LegacyKit.Sheet("PopupGameRanking.Title", 900, [.. anchors, versus, LegacyKit.CloseButton(410, 430)]);
        var root = SystemPopupTemplates.Root<PopupGameRanking>(sheet);
        var popup = root.GetComponent<PopupGameRanking>()!;
        popup.RankingBandWidget = new Template("MiniGameRankingBand", Band);
        popup.RankingPairBandWidget = new Template("MiniGameRankingPairBand", PairBand);
        return root;
    }

    internal static ToolkitSlicedSprite Row(string name, string key, string value, float y)
    {
        var row = LegacyKit.Slab(name, Tone.Neutral, 780, 100, order: 2).At(0, y);
        row.SceneObject.AddChild(LegacyKit.Label("Label", key, TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 4).At(-200, 4).SceneObject);
        row.SceneObject.AddChild(LegacyKit.Text(value, TextStyle.Title, Color.White, Tone.Neutral.Edge, order: 4).At(170, 4).SceneObject);
        LegacyKit.Mirrored(row.SceneObject);
        return row;
    }

    private static KorvaneLib.Button AwayButton()
    {
        var slab = LegacyKit.Slab("ButtonAway", Tone.Neutral, 360, 170, order: 2);
        // It fits its slab as a kit button's label does, so that the row's one size can take hold of it as well.
        var label = LegacyKit.Label("Label", "PopupGameInfo.Away", TextStyle.Title, Color.White, Tone.Neutral.Edge, order: 4).At(0, 12);
        LegacyKit.FitTo(label, 360 - 2 * Sizes.Margin, LegacyKit.ButtonLabelFloor);
        slab.SceneObject.AddChild(label.SceneObject);
        return slab.SceneObject.Add(new WidgetButtonAway { DisabledLabelOutline = Tone.Disabled.Edge });
    }

    internal static SceneObject Band()
    {
        var band = LegacyKit.Slab("MiniGameRankingBand", Tone.Info, 780, 130, order: 10);
        Fill(band.SceneObject, "Avatar", "LabelUserName", "SpriteLevel", -150);
        return Standing(band.SceneObject, new MiniGameRankingBand());
    }

    internal static SceneObject PairBand()
    {
        var band = LegacyKit.Slab("MiniGameRankingPairBand", Tone.Info, 780, 240, order: 10);
        Fill(band.SceneObject, "Avatar0", "LabelUserName0", "SpriteLevel0", -150, y: 55, level: "LabelLevel0");
        Fill(band.SceneObject, "Avatar1", "LabelUserName1", "SpriteLevel1", -150, y: -55, level: "LabelLevel1");
        return Standing(band.SceneObject, new MiniGameRankingPairBand());
    }

    // What a band of one player and a band of a pair share: the arrow of the last move and the place at the start, the points at the
    // end. A standing reads from the right in a language written so: the place first, the points at the far end.
    private static SceneObject Standing(SceneObject band, Component role)
    {
        band.AddChild(LegacyMatchArt.Icon("SpriteArrow", "upArrow", 48, order: 12).At(-340, 0).SceneObject);
        band.AddChild(LegacyMatchArt.Icon("SpriteRank", "rank01", 80, order: 12).At(-270, 0).SceneObject);
        band.AddChild(LegacyKit.Text("LabelPoints", TextStyle.Label, Color.White, Tone.Info.Edge, order: 12).At(270, 0).SceneObject);
        LegacyKit.Mirrored(band);
        band.Add(role);
        return OnPopupLayer(band);
    }

    // A picture, a name and a level badge in a row of the band.
    private static void Fill(SceneObject band, string avatar, string name, string badge, float x, float y = 0, string level = "LabelLevel")
    {
        var picture = LegacyKit.Avatar(avatar, 96, order: 11).At(x - 40, y);
        band.AddChild(picture.SceneObject);
        band.AddChild(LegacyKit.Text(name, TextStyle.Label, Color.White, Tone.Info.Edge, order: 12).At(x + 130, y).SceneObject);
        var star = LegacyKit.Icon(badge, "level", 56, order: 12).At(x + 16, y - 34);
        star.SceneObject.AddChild(LegacyKit.Text(level, TextStyle.Caption, Color.White, Tone.Info.Edge, order: 13).SceneObject);
        band.AddChild(star.SceneObject);
    }

    private static SceneObject OnPopupLayer(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        return root;
    }
}
