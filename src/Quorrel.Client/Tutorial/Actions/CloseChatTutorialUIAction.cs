using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Puts the older chat panel away completely, so that the step can show what lies under it.</summary>
public sealed class CloseChatTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    protected override void ExecuteInternal(ITutorialViewManager manager)
    {
        if (ActiveContainer.ContainsService(typeof(IChatMessageViewManager)))
            ActiveContainer.Get<IChatMessageViewManager>().CurrentWidgetManager?.FullHideChat();
    }
}
