using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>Runs no command, and refuses every native decision so that its campaign goes on to the rejection's branch.</summary>
public sealed class CampaignManagerEmptyCommandProcessor : ICampaignManagerCommandProcessor
{
    public void ProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, System.Action<bool> onSuccess) => onSuccess(false);

    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data)
    {
    }
}
