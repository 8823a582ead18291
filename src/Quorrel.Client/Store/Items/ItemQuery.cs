/*
 * Turns item request inputs into the text the item requests send, so that flags and ids are
 * written alike in each of them.
 */
using System.Globalization;
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Store;

internal static class ItemQuery
{
    public static string Flag(bool value) => value ? "True" : "False";

    /// <summary>
    /// Writes all five keys even when false, which overwrites values left from an earlier use of
    /// the dictionary.
    /// </summary>
    public static void Flags(Dictionary<string, object> parameters, bool benefits, bool price, bool pack, bool collection, bool graphic)
    {
        parameters["hasBenefits"] = Flag(benefits);
        parameters["hasItemCurrencyPrice"] = Flag(price);
        parameters["hasCurrencyPack"] = Flag(pack);
        parameters["hasStoreCollection"] = Flag(collection);
        parameters["hasStoreGraphic"] = Flag(graphic);
    }

    public static string Id(IItemReference reference) => reference.Id.ToString(CultureInfo.InvariantCulture);
}
