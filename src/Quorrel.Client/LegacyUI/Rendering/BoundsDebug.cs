namespace Quorrel.LegacyUI;

/// <summary>Which bounds a developer wants drawn around an object, in which colour. Nothing reads it while the game runs.</summary>
public class BoundsDebug : SceneBehaviour
{
    public enum DebugMode
    {
        MaxBounds,
        WidgetMaxBounds,
        Individual,
        Bounds,
    }

    public Color color { get; set; } = new(0, 1, 1, 1);

    public List<string> ignore { get; set; } = [];

    public Bounds currentBounds { get; set; }

    public List<Bounds> currentBoundList { get; set; } = [];

    public DebugMode mode { get; set; }
}
