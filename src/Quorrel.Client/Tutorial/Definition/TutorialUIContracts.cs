using System.Numerics;

namespace Quorrel.Tutorial;

/// <summary>What a step shows or does on the overlay.</summary>
public interface ITutorialUIAction
{
    string? ReferenceWidgetName { get; }

    void AssignWidget(ITutorialViewItem? item);

    void Execute(ITutorialViewManager manager);

    void Finish(ITutorialViewManager manager);
}

/// <summary>What a step waits for before it ends.</summary>
public interface ITutorialUICondition
{
    void Activate();

    bool Validate();

    /// <summary>Whether the given widget may handle the touch that it asks to handle.</summary>
    bool ValidateInput(object widget);

    void Deactivate();
}

/// <summary>A tutorial widget that can carry out actions.</summary>
public interface ITutorialViewItem
{
    bool IsProcessingAction { get; }

    bool CanProcessAction(ITutorialUIAction action);

    void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager);

    void FinishAction(ITutorialViewManager manager);

    /// <summary>Centre and extents, in world units.</summary>
    (Vector3 Center, Vector3 Extents) GetItemBounds();
}

/// <summary>Turns a table naming a class by its "type" into an action or a condition.</summary>
public interface ITutorialUIFactory : IService
{
    ITutorialUIAction? CreateTutorialUIAction(System.Collections.Hashtable table);

    ITutorialUICondition? CreateTutorialUICondition(System.Collections.Hashtable table);
}
