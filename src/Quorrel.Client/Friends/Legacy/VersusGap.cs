namespace Quorrel.Friends;

/// <summary>Opens room for a versus mark between two sides of a match row's faces, and stands the mark in it.</summary>
internal static class VersusGap
{
    private const float Margin = 8;
    private static readonly string[] Ignored = ["SpriteLaurel"];

    /// <summary>The faces are the shown ones in slot order; the mark goes between slot <paramref name="after"/> and the next.</summary>
    public static void Place(IReadOnlyList<Transform> faces, int after, SceneObject mark)
    {
        if (after + 1 >= faces.Count)
            return;
        var (left, right) = (faces[after], faces[after + 1]);
        var forward = right.Position.X >= left.Position.X;
        var (near, far) = forward ? (left, right) : (right, left);
        var gap = far.GetMaxBounds(Ignored).Min.X - near.GetMaxBounds(Ignored).Max.X;
        var wanted = mark.GetMaxBounds().Size.X + 2 * Margin;

        // Each side steps away by half of what the mark lacks, so the row stays centred.
        if (gap < wanted)
        {
            var step = (wanted - gap) / 2 * (forward ? 1 : -1);
            for (var i = 0; i < faces.Count; i++)
                faces[i].Position += new Vector3(i <= after ? -step : step, 0, 0);
        }

        var middle = (near.GetMaxBounds(Ignored).Max.X + far.GetMaxBounds(Ignored).Min.X) / 2;
        mark.Transform.Position = new Vector3(middle, left.Position.Y, mark.Transform.Position.Z);
    }
}
