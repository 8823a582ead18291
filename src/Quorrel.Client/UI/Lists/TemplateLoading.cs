using System.Collections;
using Quorrel.Engine;

namespace Quorrel.UI;

/// <summary>Where a list runs the loading of its row template.</summary>
internal static class TemplateLoading
{
    /// <summary>
    /// The game's controller runs the loading, so that it survives the list being hidden meanwhile; a bare stage has no controller,
    /// and there the list runs it itself.
    /// </summary>
    public static void Run(SceneBehaviour list, IEnumerator loading)
    {
        if (GameController.Instance is { } controller)
            controller.StartRoutine(loading);
        else
            list.StartRoutine(loading);
    }
}
