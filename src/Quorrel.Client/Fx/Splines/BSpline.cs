using Korvane.SDK.Containers;

namespace Quorrel.Fx;

/// <summary>
/// A path in its object's plane made of cubic Bézier curves: joint, handle, handle, joint, ... in the object's own space. Only x and
/// y take part; a stored z changes nothing.
/// </summary>
public class BSpline : Component
{
    public const float DEFAULT_SIZE = 100;

    private readonly List<Vector3> points = [new(100, 10, 0), new(200, 10, 0), new(300, 10, 0), new(400, 10, 0)];
    private readonly List<BSplineMode> modes = [BSplineMode.Free, BSplineMode.Free];
    private bool loop;

    /// <summary>Drawn by an editor only.</summary>
    public bool ShowDirections { get; set; }

    /// <summary>Sub-steps of each curve for a <see cref="BSplineStepFollow"/>.</summary>
    public int[] ChunksPerCurve { get; set; } = [0];

    public int ControlPointCount => points.Count;

    public int CurveCount => (points.Count - 1) / 3;

    /// <summary>The last joint lies on the first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (value)
            {
                modes[^1] = modes[0];
                SetControlPoint(0, points[0]);
            }
        }
    }

    /// <summary>Lays the path out as a template would: 3n + 1 points, a mode per joint (free by default) and chunks per curve.</summary>
    public BSpline Define(IEnumerable<Vector3> controlPoints, IEnumerable<BSplineMode>? jointModes = null, int[]? chunksPerCurve = null)
    {
        points.Clear();
        points.AddRange(controlPoints);
        if (points.Count < 4 || (points.Count - 1) % 3 != 0)
            throw new ArgumentException("A spline takes 3n + 1 control points.", nameof(controlPoints));
        modes.Clear();
        modes.AddRange(jointModes ?? Enumerable.Repeat(BSplineMode.Free, CurveCount + 1));
        if (modes.Count != CurveCount + 1)
            throw new ArgumentException("A spline takes one mode per joint.", nameof(jointModes));
        ChunksPerCurve = chunksPerCurve ?? new int[CurveCount];
        return this;
    }

    public Vector3 GetControlPoint(int index) => points[index];

    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
            CarryHandles(index, point - points[index], point);
        points[index] = point;
        EnforceMode(index);
    }

    public BSplineMode GetControlPointMode(int index) => modes[(index + 1) / 3];

    public void SetControlPointMode(int index, BSplineMode mode)
    {
        var joint = (index + 1) / 3;
        modes[joint] = mode;
        if (loop && joint == 0)
            modes[^1] = mode;
        else if (loop && joint == modes.Count - 1)
            modes[0] = mode;
        EnforceMode(index);
    }

    /// <summary>A point of the path in the world, at a spline time from 0 (the first joint) to 1 (the last).</summary>
    public Vector3 GetPoint(float t)
    {
        var (first, local) = Locate(t);
        return Transform.TransformPoint(BSplineUtils.GetPoint(At(first), At(first + 1), At(first + 2), At(first + 3), local));
    }

    public Vector3 GetVelocity(float t)
    {
        var (first, local) = Locate(t);
        var derivative = BSplineUtils.GetFirstDerivative(At(first), At(first + 1), At(first + 2), At(first + 3), local);
        return Transform.TransformPoint(derivative) - Transform.Position;
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized();

    public int GetChunks(int curve) => curve < 0 || curve >= ChunksPerCurve.Length ? 1 : ChunksPerCurve[curve];

    /// <summary>Curve k of n spans k / n to (k + 1) / n of the spline time.</summary>
    public Pair<float, float> GetCurveTime(int curve)
    {
        if (points.Count < 5)
            return new(0, 1);
        var count = (float)CurveCount;
        var k = Math.Clamp(curve, 0, CurveCount);
        return new(MathF.Max(k / count, 0), k / count + 1 / count);
    }

    public Pair<float, float> GetCurveTime(int startCurve, int endCurve) =>
        new(MathF.Max(GetCurveTime(startCurve).First, 0), GetCurveTime(endCurve).Second);

    /// <summary>The curve that starts (or ends) nearest to the time; the earlier one when two are as near.</summary>
    public int FitCurve(float time, bool first)
    {
        if (points.Count < 4)
            return 0;
        var (best, nearest) = (0, float.MaxValue);
        for (var curve = 0; curve < CurveCount; curve++)
        {
            var range = GetCurveTime(curve);
            var distance = MathF.Abs((first ? range.First : range.Second) - time);
            if (distance < nearest)
                (best, nearest) = (curve, distance);
        }

        return best;
    }

    public void AddCurve()
    {
        var last = points[^1];
        for (var i = 1; i <= 3; i++)
            points.Add(last + new Vector3(i * DEFAULT_SIZE, 0, 0));
        modes.Add(modes[^1]);
        EnforceMode(points.Count - 4);
        if (loop)
        {
            points[^1] = points[0];
            modes[^1] = modes[0];
            EnforceMode(0);
        }

        var chunks = ChunksPerCurve;
        Array.Resize(ref chunks, CurveCount);
        ChunksPerCurve = chunks;
    }

    /// <summary>Keeps at least one curve.</summary>
    public void RemoveCurve()
    {
        if (points.Count < 7)
            return;
        points.RemoveRange(points.Count - 3, 3);
        modes.RemoveAt(modes.Count - 1);
        if (ChunksPerCurve.Length > 0)
            ChunksPerCurve = ChunksPerCurve[..^1];
    }

    public void EnforceMode(int index)
    {
        var joint = (index + 1) / 3;
        var mode = modes[joint];
        if (mode == BSplineMode.Free || (!loop && (joint == 0 || joint == modes.Count - 1)))
            return;

        var middle = joint * 3;
        int fixedIndex, enforcedIndex;
        if (index <= middle)
        {
            fixedIndex = middle - 1 < 0 ? points.Count - 2 : middle - 1;
            enforcedIndex = middle + 1 >= points.Count ? 1 : middle + 1;
        }
        else
        {
            fixedIndex = middle + 1 >= points.Count ? 1 : middle + 1;
            enforcedIndex = middle - 1 < 0 ? points.Count - 2 : middle - 1;
        }

        var tangent = points[middle] - points[fixedIndex];
        if (mode == BSplineMode.Aligned)
            tangent = tangent.Normalized() * Vector3.Distance(points[middle], points[enforcedIndex]);
        points[enforcedIndex] = points[middle] + tangent;
    }

    private void CarryHandles(int joint, Vector3 delta, Vector3 point)
    {
        if (!loop)
        {
            if (joint > 0)
                points[joint - 1] += delta;
            if (joint + 1 < points.Count)
                points[joint + 1] += delta;
        }
        else if (joint == 0)
        {
            points[1] += delta;
            points[^2] += delta;
            points[^1] = point;
        }
        else if (joint == points.Count - 1)
        {
            points[0] = point;
            points[1] += delta;
            points[joint - 1] += delta;
        }
        else
        {
            points[joint - 1] += delta;
            points[joint + 1] += delta;
        }
    }

    /// <summary>The first point of the curve that the spline time falls in, and the time along that curve.</summary>
    private (int First, float Local) Locate(float t)
    {
        if (t >= 1)
            return (points.Count - 4, 1);
        var u = Math.Clamp(t, 0, 1) * CurveCount;
        var curve = (int)u;
        return (curve * 3, u - curve);
    }

    private Vector2 At(int index) => points[index].XY();
}
