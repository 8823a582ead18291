namespace Quorrel.Content;

/// <summary>
/// Keeps a part of an older sheet a gap below the lowest of the parts above it that show, such as a field under a list that holds
/// fewer rows than it has room for, so that the sheet can close up under it instead of keeping an empty band above it.
/// </summary>
internal sealed class StandsBelow(Transform sheet, float gap, float halfHeight, params Transform[] above) : SceneBehaviour
{
    protected override void EveryLateFrame()
    {
        var lowest = float.MaxValue;
        foreach (var part in above)
        {
            if (part.SceneObject.ActiveSelf)
                lowest = Lowest(part, lowest);
        }

        if (lowest == float.MaxValue)
            return;
        var y = lowest - gap - halfHeight;
        if (Math.Abs(Transform.LocalPosition.Y - y) >= 1)
            Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }

    // A walk of the parts that show, made every frame, and so without a list of them.
    private float Lowest(Transform parent, float lowest)
    {
        if (parent.SceneObject.GetComponent<Renderer>() is { } own && own.Bounds.Size.Y > 0)
            lowest = Math.Min(lowest, sheet.InverseTransformPoint(own.Bounds.Min).Y);
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                lowest = Lowest(children[i], lowest);
        }

        return lowest;
    }
}
