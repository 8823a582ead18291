using Quorrel.MatchView.Legacy;

namespace Quorrel.Content;

/// <summary>
/// Fades the night dim in over the board while one of the match's two slide-in panels or the quick chat is out, as under every other
/// panel, and out again as it slides away.
/// </summary>
internal sealed class DimsUnderPanels(ToolkitSlicedSprite dim, MiniGameRanking ranking, MiniGameInfo info) : SceneBehaviour
{
    private readonly float fullAlpha = dim.Color.A;
    private float shown;
    private float covering = 1;
    private (ITinted Part, Color Color)[] covered = [];

    /// <summary>The quick chat's panel, which rises over the board from the chat's own layer.</summary>
    public InstantChatPanelWidget? QuickChat { get; set; }

    /// <summary>
    /// Parts of another layer, above the dim's, that the dim should still cover, as the quick chat's button in the corner: they darken
    /// with it as if they lay under it, except while the quick chat they belong to is up.
    /// </summary>
    public void Cover(IEnumerable<ITinted> parts) => covered = [.. parts.Select(part => (part, part.Color))];

    protected override void EveryLateFrame()
    {
        var chatUp = QuickChat is { panelVisible: true };
        var target = ranking.IsShown || info.IsShown || chatUp ? 1 : 0;
        var cover = chatUp ? 0 : 1;
        if (shown == target && covering == cover)
            return;
        shown = Maths.MoveTowards(shown, target, Clock.UnscaledDeltaTime / MiniGameRanking.SlideSeconds);
        covering = cover;
        dim.Color = dim.Color.WithAlpha(fullAlpha * shown);
        dim.SceneObject.SetActive(shown > 0);
        var darkened = Color.Lerp(Color.White, Palette.Night, fullAlpha * shown * covering) with { A = 1 };
        foreach (var (part, color) in covered)
            part.Color = color * darkened;
    }
}
