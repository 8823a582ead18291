using Quorrel.Domain.Signals.Game;

namespace Quorrel.MatchView;

/// <summary>
/// Turns a press on the board into the choice of one of the items offered now: the strongest item in reach wins, then the nearest,
/// and a press that reaches nothing takes the current choice back.
/// </summary>
public sealed class BoardInput : Actor, IPointerDownHandler
{
    public const float HALF_MULTIPLIER = 0.5f;

    /// <summary>
    /// World units in one board unit. Reach compares a squared distance with a length, so it only keeps its meaning in the units it
    /// was made for: a board drawn at a hundred world units to the unit sets a hundred here.
    /// </summary>
    internal float worldUnit = 1;

    private readonly SignalSubscriptions signals = new();
    private List<ISelectableItem>? selectableObjects;
    private ISelectableItem? selectedObject;
    private bool reorderNecessary;

    /// <summary>An empty press took the current choice back.</summary>
    public event Action? CancelPerformed;

    public IReadOnlyList<ISelectableItem> SelectableObjects => selectableObjects ?? (IReadOnlyList<ISelectableItem>)[];

    public ISelectableItem? SelectedObject => selectedObject;

    public void AddSelectableObjects(IEnumerable<ISelectableItem> items)
    {
        if (selectableObjects is null)
        {
            return;
        }

        selectableObjects.AddRange(items);
        reorderNecessary = true;
    }

    /// <summary>Every registered item loses its selected mark first, not only those that leave.</summary>
    public void RemoveSelectableObjects(IEnumerable<ISelectableItem> items)
    {
        if (selectableObjects is null)
        {
            return;
        }

        foreach (var item in selectableObjects)
        {
            item.Unselect(true);
        }

        var leaving = items as ICollection<ISelectableItem> ?? [.. items];
        selectableObjects.RemoveAll(leaving.Contains);
    }

    public void RemoveAllSelectableObjects() => selectableObjects?.Clear();

    public void ResetSelectedObject() => selectedObject = null;

    public void Select(ISelectableItem item)
    {
        if (ReferenceEquals(item, selectedObject))
        {
            return;
        }

        if (selectedObject is not null && string.Equals(selectedObject.SelectionGroup, item.SelectionGroup, StringComparison.Ordinal))
        {
            selectedObject.Unselect(false);
        }

        // An item may refuse, as a pawn does before the roll is accepted; it must stay open to the next tap.
        item.Select();
        selectedObject = item.IsSelected ? item : null;
    }

    public void Unselect()
    {
        if (selectedObject is null)
        {
            return;
        }

        var item = selectedObject;
        selectedObject = null;
        item.Unselect(false);
    }

    public void OnPointerDown(PointerEvent pointer) => Press(pointer.CurrentHit.WorldPosition);

    /// <summary>A press at a point of the board, in world units.</summary>
    public void Press(Vector3 point)
    {
        if (selectableObjects is not { Count: > 0 })
        {
            return;
        }

        if (reorderNecessary)
        {
            reorderNecessary = false;
            var ordered = selectableObjects.OrderBy(item => item.Priority).ToList();
            selectableObjects.Clear();
            selectableObjects.AddRange(ordered);
        }

        if (Nearest(selectableObjects, point) is { } best)
        {
            Select(best);
        }
        else if (selectedObject is { AllowCancel: true })
        {
            Unselect();
            CancelPerformed?.Invoke();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        selectableObjects = [];
        signals.Add<IgnoreSelectableObjectsSignal>(OnIgnoreSelectableObjects).Add<EnterMovementSignal>(_ => RemoveAllSelectableObjects());
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }

    private ISelectableItem? Nearest(List<ISelectableItem> items, Vector3 point)
    {
        ISelectableItem? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var item in items)
        {
            var distance = SquaredDistance(item, point) / (worldUnit * worldUnit);
            if (distance > item.FirstCenter / worldUnit * HALF_MULTIPLIER)
            {
                continue;
            }

            if (best is null || (distance <= bestDistance && item.Priority <= best.Priority))
            {
                (best, bestDistance) = (item, distance);
            }
        }

        return best;
    }

    private static float SquaredDistance(ISelectableItem item, Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var centre in item.ClickableAreas.Keys)
        {
            var at = centre.Position;
            var (dx, dy) = (point.X - at.X, point.Y - at.Y);
            nearest = Math.Min(nearest, (dx * dx) + (dy * dy));
        }

        return nearest;
    }

    private void OnIgnoreSelectableObjects(IgnoreSelectableObjectsSignal signal)
    {
        if (signal.ItemsToIgnore is not { Count: > 0 } names || selectableObjects is null)
        {
            return;
        }

        selectableObjects.RemoveAll(item => names.Contains(item.Name, StringComparer.Ordinal));
    }
}
