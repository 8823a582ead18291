/*
 * Computes flat boxes around points or transforms, along with a few small number helpers.
 */
using System.Globalization;

namespace Quorrel.Util;

public static class MathUtils
{
    public static bool EqualsWithError(Vector3 a, Vector3 b, float error) => a.EqualsWithError(b, error);

    public static bool Near(double a, double b) => a.Near(b);

    /// <summary>The box around two or more points.</summary>
    public static Bounds GetAABB(IReadOnlyList<Vector2> points, Vector2 origin)
    {
        // Aggregate throws on an empty list, so this check must come first; a single point also
        // gives the default box.
        if (points.Count < 2)
            return default;

        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        var centre = (min + max) / 2;
        // The setting picks the box. For (1,0) and (3,2) the first form has size (4,2) and is
        // moved by the origin; the second has size (2,2) and ignores the origin.
        return ProjectSettings.Features.UseHackyAABB
            ? new Bounds(new Vector3(origin + centre, 0), new Vector3(Vector2.Abs(min) + Vector2.Abs(max), 0))
            : new Bounds(new Vector3(centre, 0), new Vector3(max - min, 0));
    }

    public static Bounds GetAABB(IEnumerable<Transform> transforms, Transform? origin = null) =>
        GetAABB(GetPositions(transforms), origin == null ? Vector2.Zero : origin.Position.XY());

    public static List<Vector2> GetPositions(IEnumerable<Transform> transforms) => [.. transforms.Select(each => each.Position.XY())];

    /// <summary>The characters that the number takes, its sign included.</summary>
    public static int Digits(int number) => number.ToString(CultureInfo.InvariantCulture).Length;
}
