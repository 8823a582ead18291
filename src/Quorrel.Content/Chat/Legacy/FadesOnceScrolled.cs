namespace Quorrel.Content.Chat;

/// <summary>
/// Shows the fade at the top of a message list only while a line reaches up past the list's top, scrolled under it, so that the
/// first line of a short conversation stands whole and clear.
/// </summary>
internal sealed class FadesOnceScrolled(SceneObject fade, Renderer view, Transform content) : SceneBehaviour
{
    protected override void EveryLateFrame()
    {
        var scrolled = Highest(content, float.MinValue) > view.Bounds.Max.Y + 1;
        if (fade.ActiveSelf != scrolled)
            fade.SetActive(scrolled);
    }

    // A walk of the lines that show, made every frame, and so without a list of them.
    private static float Highest(Transform parent, float highest)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf)
                continue;
            if (child.SceneObject.GetComponent<Renderer>() is { } part && part.Bounds.Size.Y > 0)
                highest = Math.Max(highest, part.Bounds.Max.Y);
            highest = Highest(child, highest);
        }

        return highest;
    }
}
