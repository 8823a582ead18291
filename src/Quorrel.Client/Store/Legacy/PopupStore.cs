using Quorrel.UI;

namespace Quorrel.Store;

// TODO(store): the older screens' currency store popup, with its tabs, packs and template.
public class PopupStore : Popup
{
    /// <summary>The currency whose tab the next store opens on.</summary>
    public static CurrencyType storeType { get; set; }

    /// <summary>The store popup that is open, if any.</summary>
    public static PopupStore? CurrentStore { get; protected set; }

    // TODO(store): show the packs of a "currency.packs" answer.
    public virtual void Refresh(WireObject? parameters) { }
}
