using Quorrel.Store;
using Quorrel.Support;

namespace Quorrel.MatchView.Legacy;

/// <summary>Opens the item store's page over the match, on the store rather than the player's inventory.</summary>
public class WidgetButtonPowerUps : Button
{
    protected override void OnStart()
    {
        base.OnStart();
        OnTouched = _ => PopupWebview.OpenWebview<PopupStoreWebview>(popup => popup.Init(null, openInventory: false));
    }
}
