namespace Quorrel.UI;

/// <summary>The data behind a recycling scroll view.</summary>
public interface IScrollViewController
{
    int Count(IScrollView scrollView);

    /// <summary>The length of an item along the scroll axis.</summary>
    float Size(IScrollView scrollView, int dataIndex);

    /// <summary>An item view filled with the data, normally one from <see cref="IScrollView.GetViewItem"/>.</summary>
    IScrollViewItem GetViewItem(IScrollView scrollView, int dataIndex, int viewIndex);
}

public interface IScrollView
{
    /// <summary>An item view of the template's type: one from the pool, or else a new one.</summary>
    IScrollViewItem GetViewItem(IScrollViewItem template);
}
