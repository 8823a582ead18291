namespace Quorrel.Content;

/// <summary>
/// The point of a tip, on its edge towards what it explains: it stays level with the spot that the tip hangs from (the tip's
/// pivot), which the game moves from one button to the next.
/// </summary>
internal sealed class TipTail(RectTransform tip) : SceneBehaviour
{
    protected override void EveryLateFrame()
    {
        if (Transform is not RectTransform tail || tail.AnchorMin.Y == tip.Pivot.Y)
            return;

        tail.AnchorMin = tail.AnchorMin with { Y = tip.Pivot.Y };
        tail.AnchorMax = tail.AnchorMax with { Y = tip.Pivot.Y };
    }
}
