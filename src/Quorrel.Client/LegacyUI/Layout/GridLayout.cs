namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the layout itself.
public class GridLayout : Node
{
    public enum Orientation
    {
        Horizontal,
        Vertical,
    }

    public Orientation RowOrientation { get; set; }

    public void Layout(bool includeInactive)
    {
    }

    /// <summary>Lays the children out once, a frame later, however often it is asked in the meantime.</summary>
    public void LayoutLater()
    {
    }
}
