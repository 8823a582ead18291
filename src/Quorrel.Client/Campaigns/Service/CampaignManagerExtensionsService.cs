/*
 * Passes through to the game's JSON extension methods; a null parse result reaches the caller
 * unchanged.
 */
using System.Collections;

namespace Quorrel.Campaigns;

public sealed class CampaignManagerExtensionsService : ICampaignManagerExtensionsService
{
    public string ToJSONString(Hashtable hashtable) => hashtable.ToJSONString();

    public Hashtable? FromJSONString(string stringToConvert) => stringToConvert.FromJSONString();
}
