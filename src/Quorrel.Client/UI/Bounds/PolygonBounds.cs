namespace Quorrel.UI;

/// <summary>The box around a set of points. It is cached, as layouts and touch tests ask for it many times a frame.</summary>
public class PolygonBounds : ProceduralBounds
{
    private int tickCount;
    private Bounds bounds;

    public List<Transform> Polygon { get; set; } = [];

    public Transform? Origin { get; set; }

    /// <summary>How many queries pass between two measurements; with 0 or less the box is never measured again.</summary>
    public int UpdateTickRate { get; set; } = -1;

    public void RefreshBounds() => bounds = MathUtils.GetAABB(Polygon, Origin);

    public override Bounds GenerateBounds()
    {
        if (UpdateTickRate > 0 && ++tickCount >= UpdateTickRate)
        {
            tickCount = 0;
            RefreshBounds();
        }

        return bounds;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        RefreshBounds();
    }

    protected override void OnStart()
    {
        base.OnStart();
        RefreshBounds();
    }
}
