using Quorrel.Fx;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The match's standing as a panel of the top menu that slides in and out with its own button: a band a player, or a pair, in the
/// order of their points, as the standing popup draws them.
/// </summary>
public class MiniGameRanking : Node
{
    public const float SlideSeconds = 0.3f;

    private Vector3 originalPosition;
    private bool visible;
    private MatchRankingTable? table;

    public Template? RankingBandWidget { get; set; }

    public Template? RankingPairBandWidget { get; set; }

    public bool IsShown => visible;

    public MatchRankingTable Table => table ??= new MatchRankingTable(this, showsRows: true)
    {
        RankingBandWidget = RankingBandWidget,
        RankingPairBandWidget = RankingPairBandWidget,
    };

    public void Init(List<SceneObject> boxes, bool descendentSort, bool isSharedBoard, bool isPairsGame) =>
        Table.Init(boxes, descendentSort, isSharedBoard, isPairsGame);

    public void UpdateData(int[] playerPoints) => Table.UpdateData(playerPoints);

    public void UpdatePlayerBoxesData(SceneObject playerBox, int pos) => Table.UpdatePlayerBoxesData(playerBox, pos);

    public void Clear() => Table.Clear();

    public void ClearGameState() => Table.Clear();

    public void ToggleWidget()
    {
        // The two panels share the space over the board: the one slid in gives way to the other.
        if (!visible && SceneObject.FindFirst<MiniGameInfo>() is { IsShown: true } other)
            other.ToggleWidget();
        var target = visible ? originalPosition : SceneObject.Find("MiniGameRankingPosition")?.Transform.LocalPosition ?? originalPosition;
        RunAction(NodeActionMoveTo.Create(SlideSeconds, target.XY(), interpolator: Interpolator.FadeInst));
        visible = !visible;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GetChildSceneObject("VersusSprite")?.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        originalPosition = Transform.LocalPosition;
        SceneObject.Find("ButtonMiniGameRanking")?.GetComponent<Button>()?.OnTouched = _ => ToggleWidget();
        GetChildButton(MiniGameInfo.CloseName)?.OnTouched = _ =>
        {
            if (visible)
                ToggleWidget();
        };
    }
}
