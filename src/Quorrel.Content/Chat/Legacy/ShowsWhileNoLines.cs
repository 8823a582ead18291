namespace Quorrel.Content.Chat;

/// <summary>
/// Shows a note in an open chat that nobody has written in yet, so that its panel does not read as one that failed to load; the
/// first line takes its place. A switched-off chat says so in the same place instead.
/// </summary>
internal sealed class ShowsWhileNoLines(SceneObject note, KorvaneLib.ChatMessagePooledList list, SceneObject switchedOff) : SceneBehaviour
{
    protected override void EveryLateFrame()
    {
        var empty = list.Count == 0 && !switchedOff.ActiveSelf;
        if (note.ActiveSelf != empty)
            note.SetActive(empty);
    }
}
