namespace Quorrel.LegacyUI;

// TODO(legacy-ui): ListDataProvider, QueueDataProvider and IListElementView.
public static partial class UITypes
{
    public enum ScrollDirection
    {
        Vertical,
        Horizontal,
        Free,
    }

    public enum Axis2D
    {
        X,
        Y,
    }

    public enum VisibilityRangeType
    {
        None = -1,
        Visible,
        Near,
        Invisible,
        Discarded,
    }

    public interface IListDataProvider : IDataProvider
    {
        int Count();

        int IndexOf(IDataProvider item);

        IDataProvider Get(int index);
    }
}
