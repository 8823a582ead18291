using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>Runs no command and never answers a native decision, so such a campaign waits until it is ended or reset.</summary>
public sealed class CampaignManagerEmptyCommandProcessor : ICampaignManagerCommandProcessor
{
    public void ProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, System.Action<bool> onSuccess)
    {
    }

    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data)
    {
    }
}
