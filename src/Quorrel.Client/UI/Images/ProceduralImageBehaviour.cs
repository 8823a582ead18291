namespace Quorrel.UI;

/// <summary>Chooses the corner radii of the procedural image on its object.</summary>
public abstract class ProceduralImageBehaviour : SceneBehaviour
{
    private Graphic? graphic;

    /// <summary>Top left, top right, bottom right, bottom left.</summary>
    public abstract Vector4 CalculateCorners(Rect rect);

    protected void SetDirty()
    {
        if (IsAttached)
            (graphic ??= GetComponent<Graphic>())?.SetVerticesDirty();
    }

    protected void SetRadius(ref float radius, float value)
    {
        value = Math.Max(value, 0);
        if (MathKv.VeryNear(radius, value))
            return;
        radius = value;
        SetDirty();
    }
}
