using Quorrel.UI;

namespace Quorrel.Store;

// TODO(store): the canvas currency store: its tabs, bands, balances and feedback, opened on the tab that "InitialCurrencyKey" names.
public class CurrencyStoreView : BaseUIView
{
    public const string INITIAL_CURRENCY_KEY = "InitialCurrencyKey";
}
