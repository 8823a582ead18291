/*
 * Holds the one installed view manager and passes it the steps to show, while actions and
 * conditions are built from tables by the factory. Initialize only stores a manager; the manager's
 * own Initialize runs when a step arrives and finds it not yet initialized. CleanViewManager
 * cleans the manager up and drops it, and steps shown after that do nothing until another is
 * installed.
 */
using System.Collections;

namespace Quorrel.Tutorial;

/// <summary>The one entry to the tutorial's screen side: the scene's view manager, the steps to show, the factory.</summary>
public interface ITutorialViewService : IService
{
    /// <summary>
    /// Null before Initialize and again after CleanViewManager.
    /// </summary>
    ITutorialViewManager? TutorialViewManager { get; }

    void Initialize(ITutorialViewManager manager, bool usingCanvasOverlay);

    void CleanViewManager();

    void ShowTutorialStep(ITutorialUIStepData uiStepData);

    ITutorialUIAction? CreateTutorialUIAction(Hashtable table);

    ITutorialUICondition? CreateTutorialUICondition(Hashtable table);

    bool IsAnyViewItemProcessingAction { get; }
}

public sealed class TutorialViewService : ITutorialViewService
{
    private readonly ServiceBridge<ITutorialUIFactory> tutorialUIFactory;
    private bool usingCanvasOverlay;

    [InjectionPoint]
    public TutorialViewService(ServiceBridge<ITutorialUIFactory> tutorialUIFactory) => this.tutorialUIFactory = tutorialUIFactory;

    public ITutorialViewManager? TutorialViewManager { get; private set; }

    /// <summary>
    /// With no manager installed nothing can be busy, so the answer is false.
    /// </summary>
    public bool IsAnyViewItemProcessingAction => TutorialViewManager?.IsAnyViewItemProcessingAction ?? false;

    public void Initialize(ITutorialViewManager manager, bool usingCanvasOverlay)
    {
        this.usingCanvasOverlay = usingCanvasOverlay;
        // The previous manager is cleaned up before the new one takes its place, so its listeners
        // and widgets don't outlive the swap.
        CleanViewManager();
        TutorialViewManager = manager;
    }

    public void CleanViewManager()
    {
        TutorialViewManager?.Cleanup();
        TutorialViewManager = null;
    }

    /// <remarks>Without an installed manager the step is lost.</remarks>
    public void ShowTutorialStep(ITutorialUIStepData uiStepData)
    {
        if (TutorialViewManager is not { } manager)
            return;

        // The overlay flag kept from Initialize is used here, so a manager that never gets a step
        // is never initialized by this service.
        if (!manager.IsInitialized)
            manager.Initialize(usingCanvasOverlay);
        manager.ShowTutorialStep(uiStepData);
    }

    public ITutorialUIAction? CreateTutorialUIAction(Hashtable table) => tutorialUIFactory.Service.CreateTutorialUIAction(table);

    public ITutorialUICondition? CreateTutorialUICondition(Hashtable table) => tutorialUIFactory.Service.CreateTutorialUICondition(table);
}

/// <summary>Raised on the command service when a board actor is selected, for the tutorial's tap conditions.</summary>
public sealed class UiActorClickedEvent : IManagedEvent
{
    public SceneObject? SceneObject { get; set; }
}
