/*
 * Builds a lookup from currency to tab on waking, by parsing the element ids, so SelectTab works
 * after OnAwake and logs an error for a currency without a tab.
 */
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>The currency store's tabs, found by currency: each tab element's id is the name of its currency.</summary>
public class CurrencyStoreTabGroup : TabGroup<CurrencyStoreTab>
{
    private readonly Dictionary<CurrencyType, CurrencyStoreTab> tabItemsByCurrency = [];

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var element in TabItems)
        {
            // TryParse also accepts numbers, so IsDefined is needed to turn away one with no
            // member behind it; "coins" fails because case counts.
            if (Enum.TryParse<CurrencyType>(element.Id, ignoreCase: false, out var currency) && Enum.IsDefined(currency))
            {
                tabItemsByCurrency[currency] = element.Tab;
                element.Tab.Currency = currency;
            }
            else
            {
                CurrencyStoreLogger.Feature.Error("Currency store: Tab element with id " + element.Id + " could not be converted to 'CurrencyType'.");
            }
        }
    }

    public void SelectTab(CurrencyType currency)
    {
        if (tabItemsByCurrency.TryGetValue(currency, out var tab))
        {
            SelectTab(tab);
            return;
        }

        CurrencyStoreLogger.Feature.Error("Currency store: Could not retrieve a tab based on the key {0}.", currency);
    }
}
