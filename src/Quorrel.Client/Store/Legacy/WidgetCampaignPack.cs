using System.Collections;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>One currency pack of an older campaign's offer.</summary>
// TODO(store): the pack's picture, amount and price, and its purchase, after which it closes the campaign popup as accepted.
public class WidgetCampaignPack : Node
{
    public Hashtable? Pack { get; private set; }

    public void Init(Hashtable pack, Popup parent) => Pack = pack;
}
