using System.Collections;
using System.Globalization;
using Quorrel.Inventory;

namespace Quorrel.Rewards;

/// <summary>One league of the weekly ranking, with its prizes ordered by the place they reward.</summary>
public sealed class TrophiesLeague(object? source = null) : SFSObjectWrapper<TrophiesLeague>(source)
{
    public short League => (short)GetInt(WebRoutes.Web.GameLeaguesKeys.League, -1);

    /// <summary>Element 0 is the prize of the best rewarded place.</summary>
    public List<BenefitWrapper> BenefitsByPos { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        BenefitsByPos = CollectBenefits(GetHash(WebRoutes.Web.GameLeaguesKeys.BenefitsByPos));
    }

    // Keys are places in decimal: they sort as numbers, so place 10 comes after place 3.
    private static List<BenefitWrapper> CollectBenefits(Hashtable? byPosition)
    {
        if (byPosition is null)
        {
            return [];
        }

        var places = new List<int>();
        foreach (var key in byPosition.Keys)
        {
            if (key is string text && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var place))
            {
                places.Add(place);
            }
        }

        places.Sort();
        return places.ConvertAll(place => new BenefitWrapper(byPosition[place.ToString(CultureInfo.InvariantCulture)]));
    }
}
