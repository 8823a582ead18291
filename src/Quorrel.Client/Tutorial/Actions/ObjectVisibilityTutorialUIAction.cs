using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Shows or hides an active screen object while the step runs, and puts it back as it was at the end.</summary>
public sealed class ObjectVisibilityTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly bool visible = table.Get("visible", false);
    private readonly bool restoreOnFinish = table.Get("restore_on_finish", true);
    private SceneObject? sceneObject;
    private bool prevVisible;

    protected override void ExecuteInternal(ITutorialViewManager manager)
    {
        sceneObject = string.IsNullOrEmpty(ReferenceWidgetName) ? null : SceneObject.Find(ReferenceWidgetName);
        if (sceneObject is null)
            return;

        prevVisible = sceneObject.ActiveSelf;
        sceneObject.SetActive(visible);
    }

    protected override void FinishInternal(ITutorialViewManager manager)
    {
        if (restoreOnFinish && sceneObject is { IsDestroyed: false } found)
            found.SetActive(prevVisible);
    }
}
