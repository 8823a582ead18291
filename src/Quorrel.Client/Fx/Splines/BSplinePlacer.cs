namespace Quorrel.Fx;

/// <summary>Lays copies of its items along a spline, evenly in spline time, as its own children.</summary>
public class BSplinePlacer : Actor
{
    public BSpline? Spline { get; set; }

    /// <summary>How many times the whole list of items is laid out.</summary>
    public int Frequency { get; set; }

    public bool LookForward { get; set; }

    public bool PlaceOnAwake { get; set; }

    /// <summary>Objects built from templates, each copied through its template.</summary>
    public Transform[]? Items { get; set; }

    public void RefreshPlacements()
    {
        if (Frequency < 1 || Items is not { Length: > 0 } items || Spline == null)
            return;

        var count = Frequency * items.Length;
        // An open path puts the last copy on its end; a closed one would put it back on the first.
        var step = Spline.Loop || count == 1 ? 1f / count : 1f / (count - 1);
        var placed = 0;
        for (var round = 0; round < Frequency; round++)
        {
            foreach (var item in items)
            {
                var copy = item.SceneObject.Copy().Transform;
                var time = placed++ * step;
                var point = Spline.GetPoint(time);
                copy.Position = point;
                if (LookForward)
                    copy.LookAt2D((point + Spline.GetDirection(time)).XY());
                copy.SetParent(Transform, keepWorldPosition: true);
            }
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (PlaceOnAwake)
            RefreshPlacements();
    }
}
