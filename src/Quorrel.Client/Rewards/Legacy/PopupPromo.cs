using Quorrel.UI;

namespace Quorrel.Rewards;

// TODO(rewards): the promo popup that unwraps rewards row by row, with its chest, benefit-list and tutorial-gift forms and its template.
public class PopupPromo : Popup
{
    // TODO(rewards): one row for the gift under the message; onDie runs when the popup has ended.
    public virtual void Init(string message, GiftModel gift, Action onDie) { }
}
