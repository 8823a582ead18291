using Quorrel.MatchView.Legacy;

namespace Quorrel.Content;

/// <summary>
/// Fades the night dim in over the board while one of the match's two slide-in panels is out, as under every other panel, and out
/// again as it slides away.
/// </summary>
internal sealed class DimsUnderPanels(ToolkitSlicedSprite dim, MiniGameRanking ranking, MiniGameInfo info) : SceneBehaviour
{
    private readonly float fullAlpha = dim.Color.A;
    private float shown;

    protected override void EveryLateFrame()
    {
        var target = ranking.IsShown || info.IsShown ? 1 : 0;
        if (shown == target)
            return;
        shown = Maths.MoveTowards(shown, target, Clock.UnscaledDeltaTime / MiniGameRanking.SlideSeconds);
        dim.Color = dim.Color.WithAlpha(fullAlpha * shown);
        dim.SceneObject.SetActive(shown > 0);
    }
}
