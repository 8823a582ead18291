namespace Quorrel.Content;

/// <summary>
/// Shows another object, the chip a figure stands on, only while this text has something to say: a round's chip that the match
/// never filled is not left standing empty.
/// </summary>
internal sealed class ShowsWithText(SceneObject other) : SceneBehaviour
{
    private ToolkitText? text;

    protected override void EveryLateFrame()
    {
        text ??= SceneObject.GetComponent<ToolkitText>();
        var said = !string.IsNullOrEmpty(text?.Text);
        if (other.ActiveSelf != said)
            other.SetActive(said);
    }
}
