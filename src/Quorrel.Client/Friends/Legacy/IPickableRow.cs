namespace Quorrel.Friends;

/// <summary>A row of one of the friend panel's pooled lists, which a touch picks and a second touch lets go.</summary>
public interface IPickableRow<TRow>
    where TRow : IPickableRow<TRow>
{
    Action<TRow>? OnSelected { get; set; }

    void Select();

    void Unselect();
}
