namespace Quorrel.Friends;

/// <summary>A bar of an older friend-panel tab that stacks its bars itself: it can be picked, and says where the next bar goes.</summary>
public interface IStackedBar
{
    Transform? nextPosition { get; }

    void Select();

    void Unselect();
}
