using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>The standing of the match as a popup, one band a player or a pair, opened from the game's information.</summary>
public class PopupGameRanking : Popup
{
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
    }

    public void UpdateData(int[] playerPoints) => Table.UpdateData(playerPoints);

    public void UpdatePlayerBoxesData(SceneObject playerBox, int pos) => Table.UpdatePlayerBoxesData(playerBox, pos);

    public void Clear() => Table.Clear();

    public void ClearGameState() => Table.Clear();
}
