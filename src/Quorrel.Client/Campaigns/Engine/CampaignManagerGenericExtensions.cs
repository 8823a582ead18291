using System.Collections;

namespace Korvane.SDK.Campaign;

public sealed class CampaignManagerGenericExtensions : ICampaignManagerExtensions
{
    public string ToJSONString(Hashtable hashtable) => hashtable.ToJSONString();

    public Hashtable? FromJSONString(string stringToConvert) => stringToConvert.FromJSONString();
}
