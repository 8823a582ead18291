using System.Numerics;
using Quorrel.UI;

namespace Quorrel.Tutorial;

/// <summary>Runs one tutorial step at a time on the current screen.</summary>
public interface ITutorialViewManager
{
    ITutorialViewConfig? Configuration { get; }

    bool IsInitialized { get; }

    void Initialize(bool usingCanvasOverlay);

    /// <summary>Finishes the running step, then makes this one current and starts it.</summary>
    void ShowTutorialStep(ITutorialUIStepData step);

    /// <summary>The index of the screen cell holding the position; -1 for none.</summary>
    int GetCellContainingPosition(Vector2 position);

    void TriggerRaycast(bool enabled);

    /// <summary>Blocks touches for that long; a time that is not positive blocks until <see cref="UnblockInput"/>.</summary>
    void BlockInput(float seconds);

    void UnblockInput();

    void BlockPopups(string[]? filter);

    void UnblockPopups();

    /// <summary>Asks the first dim widget to bring the named objects in front of the dim, or to let them go.</summary>
    void SetFocusOnWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity);

    void TriggerScrollView(string scrollWidgetName, bool enabled);

    Camera? GetTutorialCamera();

    /// <summary>Shows the localized text of the key in a legacy or a canvas text.</summary>
    void LocalizeTextWidget(Component? text, string? message, System.Collections.Hashtable? parameters);

    /// <summary>Moves the parent so that the item sits in the anchor's cell, or lifts it by the offset when that is not -1.</summary>
    void PlaceTextWidgetInCell(ITutorialViewItem item, SceneObject parent, TutorialView.Anchor anchor, int offset);

    (int Rows, int Columns) ScreenDivisions { get; }

    void Cleanup();

    bool IsAnyViewItemProcessingAction { get; }
}
