/*
 * Read-only pair in which CampaignManager keeps a decision's type and data.
 */
namespace Korvane.SDK.Campaign;

public readonly struct CampaignActionPair<TFirst, TSecond>(TFirst first, TSecond second)
{
    public readonly TFirst First = first;

    public readonly TSecond Second = second;
}
