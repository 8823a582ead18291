using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// Lets an older dialog's sheet, built at its tallest, close up under what it shows: its foot rises to a margin below the lowest part
/// that shows, down to a least height, and its parts come down by half of what it lost, so that it stays in the screen's middle with
/// its banner on its top.
/// </summary>
internal sealed class SheetClosesUp(ToolkitSlicedSprite sheet, float least) : SceneBehaviour
{
    private readonly float most = sheet.Dimensions.Y;
    private float lowered;

    protected override void EveryLateFrame()
    {
        // Measured where the parts would stand in the sheet at its tallest, so that a sheet that has closed up can open again.
        var top = most / 2;
        var height = Math.Clamp(top - Lowest(sheet.Transform, top) + Sizes.Margin + Sizes.SlabEdge, least, most);
        var lower = (most - height) / 2;
        if (Math.Abs(lower - lowered) < 1)
            return;

        foreach (var child in sheet.Transform.Children)
            child.LocalPosition -= new Vector3(0, lower - lowered, 0);
        lowered = lower;
        sheet.Dimensions = sheet.Dimensions with { Y = height };
    }

    // A walk of the parts that show, made every frame, and so without a list of them.
    private float Lowest(Transform parent, float lowest)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf || child.SceneObject.HasIgnoreBounds())
                continue;
            // A clear sprite, as a list's window is, shows nothing and keeps no room.
            if (child.SceneObject.GetComponent<Renderer>() is { } part && part.Bounds.Size.Y > 0 && !IsClear(part))
                lowest = Math.Min(lowest, sheet.Transform.InverseTransformPoint(part.Bounds.Min).Y + lowered);
            lowest = Lowest(child, lowest);
        }

        return lowest;
    }

    private static bool IsClear(Renderer part) => part is ToolkitSlicedSprite { Color.A: 0 };
}
