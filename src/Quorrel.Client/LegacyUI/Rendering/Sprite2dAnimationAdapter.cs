/*
 * Each public value has an Old twin holding what was last written. WhenStarted fills both from the
 * sprite or the text, so the first frame writes nothing unless an animation has changed a value
 * since. EveryFrame compares each pair, writes a changed value to whichever of the two components
 * exist, and then updates the twin.
 */
namespace Quorrel.LegacyUI;

/// <summary>
/// Lets an animation drive a toolkit sprite and text through plain values: each frame, whichever value changed since the last write
/// is carried over to them. Changes made to the sprite or the text by others are not read back.
/// </summary>
public class Sprite2dAnimationAdapter : SceneBehaviour
{
    /// <summary>
    /// Compared with squared distances: a single colour channel or scale axis has to differ by
    /// about 0.00001 to count as a change.
    /// </summary>
    private const float Tolerance = 9.99999944e-11f;

    private ToolkitSprite? sprite;
    private ToolkitText? label;
    private Color colorOld = Color.White;
    private Vector3 scaleOld = Vector3.One;
    private string sortingLayerOld = "UI";
    private int orderInLayerOld;

    public Color color { get; set; } = Color.White;

    public Vector3 scale { get; set; } = Vector3.One;

    public string sortingLayer { get; set; } = "UI";

    public int orderInLayer { get; set; }

    protected override void WhenStarted()
    {
        sprite = GetComponent<ToolkitSprite>();
        label = GetComponent<ToolkitText>();
        if (sprite != null)
            (color, scale, sortingLayer, orderInLayer) = (sprite.Color, sprite.Scale, sprite.SortingLayer, sprite.SortingOrder);
        // Runs after the sprite's turn, so on an object with both components the text's values
        // win. The sprite keeps its own until a value changes.
        if (label != null)
            (color, scale, sortingLayer, orderInLayer) = (label.Color, label.Transform.LocalScale, label.SortingLayer, label.SortingOrder);
        (colorOld, scaleOld, sortingLayerOld, orderInLayerOld) = (color, scale, sortingLayer, orderInLayer);
    }

    protected override void EveryFrame()
    {
        if (Distance(color, colorOld) >= Tolerance)
        {
            sprite?.Color = color;
            if (label != null)
            {
                label.Color = color;
                label.Commit();
            }

            // Updated only when a write happens, so steps too small to count add up against the
            // last written colour until they pass the tolerance.
            colorOld = color;
        }

        if (Vector3.DistanceSquared(scale, scaleOld) >= Tolerance)
        {
            sprite?.Scale = scale;
            label?.Transform.LocalScale = scale;
            scaleOld = scale;
        }

        if (!string.Equals(sortingLayer, sortingLayerOld, StringComparison.Ordinal))
        {
            sprite?.SceneObject.SetSortingLayer(sortingLayer);
            if (label != null)
            {
                label.SceneObject.SetSortingLayer(sortingLayer);
                label.Commit();
            }

            sortingLayerOld = sortingLayer;
        }

        if (orderInLayer != orderInLayerOld)
        {
            sprite?.SortingOrder = orderInLayer;
            if (label != null)
            {
                label.SortingOrder = orderInLayer;
                label.Commit();
            }

            orderInLayerOld = orderInLayer;
        }
    }

    /// <summary>
    /// The squared distance over all four channels, so a change in alpha alone counts: 0.5 there
    /// gives 0.25.
    /// </summary>
    private static float Distance(Color a, Color b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return (r * r) + (g * g) + (bl * bl) + (al * al);
    }
}
