using System.Collections;
using Quorrel.Engine;
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Where a list runs the loading of its row template.</summary>
internal static class TemplateLoading
{
    /// <summary>
    /// The game's controller runs the loading, so that it survives the list being hidden meanwhile; a bare stage has no controller,
    /// and there the list runs it itself.
    /// </summary>
    /// <summary>Loads the template of a list's elements once, unless the list holds it already.</summary>
    public static void LoadElement<TElement>(SceneBehaviour list, bool ready, Action<Template?> loaded)
    {
        if (!ready)
            Run(list, UIWidgetManager.LoadTemplate<TElement>(loaded, async: true));
    }

    /// <summary>Logs whether the element template of a list came.</summary>
    public static void Report(bool ready, string initialized, string failed)
    {
        if (ready)
            KVLog.D(LogCat.UI, initialized);
        else
            KVLog.E(LogCat.UI, failed);
    }

    public static void Run(SceneBehaviour list, IEnumerator loading)
    {
        if (GameController.Instance is { } controller)
            controller.StartRoutine(loading);
        else
            list.StartRoutine(loading);
    }
}
