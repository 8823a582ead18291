namespace Quorrel.UI;

public interface IScrollViewItem : ISceneBehaviourComponent
{
    /// <summary>Item views of one type stand in for one another.</summary>
    Type Type { get; }

    /// <summary>The place in the list, which in a looping list counts through all the copies.</summary>
    int ViewIndex { get; set; }

    int DataIndex { get; set; }

    bool Visible { set; }

    void Refresh();

    void OnSpawned();

    void OnRecycled();
}

/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class ScrollViewItem<T> : UIActor, IScrollViewItem
{
    public virtual Type Type => GetType();

    public virtual int ViewIndex { get; set; }

    public virtual int DataIndex { get; set; }

    public virtual bool Visible { get; set; }

    public virtual void Refresh()
    {
    }

    public virtual void OnSpawned()
    {
    }

    public virtual void OnRecycled()
    {
    }
}
