using Quorrel.LegacyUI;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Content;

/// <summary>
/// Fades the night dim in over the board while one of the match's two slide-in panels or the quick chat is out, as under every other
/// panel, and out again as it slides away. The parts it covers from another layer darken under the wait for players' dim too. What
/// lies under the dim takes no tap: while the quick chat is up only the quick chat answers, and while a panel is out only the panels
/// and their two buttons do. The room's chat brings a dim of its own, from the chat's layer; the quick chat's button, on that layer
/// too, darkens under it as well and waits for the room's chat to go.
/// </summary>
internal sealed class DimsUnderPanels(ToolkitSlicedSprite dim, MiniGameRanking ranking, MiniGameInfo info) : SceneBehaviour
{
    private readonly float fullAlpha = dim.Color.A;
    private float shown;
    private (ITinted Part, Color Color)[] covered = [];
    private ITinted[] coveredWhileWaiting = [];
    private (ITinted Part, Color Color)[] waitingColors = [];
    private float waitingAlpha;
    private float waiting;
    private float groupChatDim;
    private Widget[] underPanels = [];
    private bool chatHeld;
    private bool panelsHeld;
    private bool groupChatHeld;

    /// <summary>The quick chat's panel, which rises over the board from the chat's own layer.</summary>
    public InstantChatPanelWidget? QuickChat { get; set; }

    /// <summary>
    /// Parts of another layer, above the dim's, that the dim should still cover, as the quick chat's button in the corner and the
    /// arrow that points at the auto-move switch: they darken with it as if they lay under it, the quick chat's button under its own
    /// panel's dim too, since only the panel is to be read while it is up.
    /// </summary>
    public void Cover(IEnumerable<ITinted> parts) => covered = [.. covered, .. parts.Select(part => (part, part.Color))];

    /// <summary>
    /// Lets the parts given darken under the wait for players' dim alone: they lie above it, and under the panels' dim already. Each
    /// keeps the colour it had as the wait began and gets it back when the wait ends.
    /// </summary>
    public void CoverWhileWaiting(IEnumerable<ITinted> parts) => coveredWhileWaiting = [.. parts.Where(part => !ReferenceEquals(part, dim))];

    /// <summary>The buttons of the screen's own input that the panels' dim covers, though they draw above it: they take no tap while a panel is out.</summary>
    public void HoldUnderPanels(IEnumerable<Widget> buttons) => underPanels = [.. buttons];

    /// <summary>The room's chat, whose dim, while it is up, covers the covered parts as the panels' dim does.</summary>
    public WidgetChatRollManager? GroupChat { get; set; }

    /// <summary>The dim over the whole match while it waits for its players, which lies below the covered parts' layer as well.</summary>
    public SceneObject? WaitingDim { get; set; }

    protected override void EveryLateFrame()
    {
        var chatUp = QuickChat is { panelVisible: true };
        var panelsOut = !chatUp && (ranking.IsShown || info.IsShown);
        var groupChatUp = !chatUp && GroupChat is { IsChatHidden: false };
        if (chatUp != chatHeld || panelsOut != panelsHeld || groupChatUp != groupChatHeld)
            HoldTaps(chatUp, panelsOut, groupChatUp);
        var target = panelsOut || chatUp ? 1 : 0;
        var wait = WaitingDim is { ActiveInHierarchy: true } waitingDim ? WaitingAlpha(waitingDim) : 0;
        // The room's chat's dim shows at once, and the covered parts darken with it.
        var chatDim = groupChatUp ? fullAlpha : 0;
        if (shown == target && waiting == wait && groupChatDim == chatDim)
            return;
        groupChatDim = chatDim;
        shown = Maths.MoveTowards(shown, target, Clock.UnscaledDeltaTime / MiniGameRanking.SlideSeconds);
        if (waiting != wait)
            DarkenWhileWaiting(wait);
        dim.Color = dim.Color.WithAlpha(fullAlpha * shown);
        dim.SceneObject.SetActive(shown > 0);
        var darkened = Color.Lerp(Color.White, Palette.Night, Math.Max(Math.Max(fullAlpha * shown, waiting), groupChatDim)) with { A = 1 };
        foreach (var (part, color) in covered)
            part.Color = color * darkened;
    }

    // The board's parts are found on the match's canvas, which the dim hides from the pointer; the strip's and the corner's buttons
    // by the screen's own input, which the quick chat keeps to itself and which passes over them under a panel.
    private void HoldTaps(bool chatUp, bool panelsOut, bool groupChatUp)
    {
        if (dim.SceneObject.GetComponent<PointerCover>() is { } cover)
            cover.Enabled = chatUp || panelsOut;
        if (panelsOut != panelsHeld || groupChatUp != groupChatHeld)
        {
            foreach (var button in underPanels)
                button.HasInput = !panelsOut;
            // The quick chat would open over the room's chat.
            QuickChat?.ButtonChat?.HasInput = !panelsOut && !groupChatUp;
        }

        if (chatUp != chatHeld && SceneObject.GetComponentInParent<WidgetContainer>() is { } screen)
        {
            if (chatUp)
                screen.SetFocus(QuickChat!.SceneObject);
            else if (screen.InputFocus == QuickChat!.SceneObject)
                screen.ClearFocus();
        }

        (chatHeld, panelsHeld, groupChatHeld) = (chatUp, panelsOut, groupChatUp);
    }

    private void DarkenWhileWaiting(float wait)
    {
        if (waiting == 0)
            waitingColors = [.. coveredWhileWaiting.Select(part => (part, part.Color))];
        waiting = wait;
        var darkened = Color.Lerp(Color.White, Palette.Night, waiting) with { A = 1 };
        foreach (var (part, color) in waitingColors)
            part.Color = color * darkened;
        if (waiting == 0)
            waitingColors = [];
    }

    private float WaitingAlpha(SceneObject waitingDim)
    {
        if (waitingAlpha == 0 && waitingDim.GetComponentInChildren<Quorrel.UI.Image>() is { } image)
            waitingAlpha = image.Color.A;
        return waitingAlpha;
    }
}
