namespace Quorrel.LegacyUI;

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

    /// <summary>An element of a pooled list, told which band of the list's window it stands in.</summary>
    public interface IListElementView
    {
        void OnVisibilityUpdated(VisibilityRangeType visibility);

        VisibilityRangeType GetVisibilityRangeType();
    }
}
