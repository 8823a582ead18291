namespace Quorrel.MatchView;

/// <summary>Something on the board that a tap can select.</summary>
public interface ISelectableItem
{
    /// <summary>Centres of the tappable discs, with their radii.</summary>
    Dictionary<Transform, float> ClickableAreas { get; }

    int Priority { get; }

    float FirstCenter { get; }

    string SelectionGroup { get; }

    string Name { get; }

    bool AllowCancel { get; }

    bool IsSelected { get; }

    void Select();

    void Unselect(bool changeFlagOnly);

    void CalculateClickableAreas();
}
