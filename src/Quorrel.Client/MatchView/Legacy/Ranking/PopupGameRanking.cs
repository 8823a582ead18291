using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>The standing of the match as a popup, one band a player or a pair, opened from the game's information.</summary>
public class PopupGameRanking : Popup
{
    private const float BandsMargin = 72;

    private MatchRankingTable? table;

    public Template? RankingBandWidget { get; set; }

    public Template? RankingPairBandWidget { get; set; }

    public MatchRankingTable Table => table ??= new MatchRankingTable(this, showsRows: true)
    {
        RankingBandWidget = RankingBandWidget,
        RankingPairBandWidget = RankingPairBandWidget,
    };

    public void Init(List<SceneObject> boxes, bool descendentSort, bool isSharedBoard, bool isPairsGame)
    {
        Table.Clear();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        GetChildSceneObject("VersusSprite")?.SetActive(isPairsGame);
        Table.Init(boxes, descendentSort, isSharedBoard, isPairsGame);
        if (CurrentScene is GameScene scene)
            Table.UpdateData(scene.FinalPoints);
        FitSheetToBands();
    }

    public void UpdateData(int[] playerPoints) => Table.UpdateData(playerPoints);

    public void UpdatePlayerBoxesData(SceneObject playerBox, int pos) => Table.UpdatePlayerBoxesData(playerBox, pos);

    public void Clear() => Table.Clear();

    public void ClearGameState() => Table.Clear();

    /// <summary>
    /// The sheet has room for four bands; with fewer it ends a margin below the last, and what it holds comes down with its top, so
    /// that the shorter sheet stays in the middle of the screen.
    /// </summary>
    private void FitSheetToBands()
    {
        if (GetChildWidget<ToolkitSlicedSprite>("Sheet") is not { } sheet)
            return;
        var lowest = float.MaxValue;
        foreach (var anchor in sheet.Transform.Children)
        {
            foreach (var band in anchor.Children)
            {
                var isBand = band.GetComponent<MiniGameRankingBand>() is not null || band.GetComponent<MiniGameRankingPairBand>() is not null;
                if (isBand && band.SceneObject.ActiveSelf && band.GetComponent<ToolkitSlicedSprite>() is { } slab)
                    lowest = Math.Min(lowest, anchor.LocalPosition.Y + (band.LocalPosition.Y - slab.Dimensions.Y / 2) * band.LocalScale.Y);
            }
        }

        var rise = lowest + sheet.Dimensions.Y / 2 - BandsMargin;
        if (lowest == float.MaxValue || rise <= 0)
            return;
        sheet.Dimensions = sheet.Dimensions with { Y = sheet.Dimensions.Y - rise };
        foreach (var part in sheet.Transform.Children)
            part.LocalPosition -= new Vector3(0, rise / 2, 0);
    }
}
