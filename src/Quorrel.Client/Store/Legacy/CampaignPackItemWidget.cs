using System.Collections;

namespace Quorrel.Store;

/// <summary>
/// One slot of a campaign pack for a reward that has no line of its own: coins or credits with their icon and amount, or an item's
/// picture. A slot stays hidden until a reward fills it.
/// </summary>
public class CampaignPackItemWidget : KorvaneLib.Node
{
    public const string CoinsSprite = "campaign-item_coins";
    public const string CreditsSprite = "campaign-iItem_credits";

    public static readonly Color CoinsColor = new(252 / 255f, 182 / 255f, 105 / 255f);
    public static readonly Color CreditsColor = new(0, 142 / 255f, 223 / 255f);

    private ToolkitText? labelValue;

    protected override void OnAwake()
    {
        base.OnAwake();
        labelValue = GetChildLabel("LabelItemValue");
        Transform.LocalScale = Vector3.Zero;
    }

    public void updateItem(Hashtable benefit)
    {
        var icon = GetComponent<ToolkitSprite>();
        var picture = GetChildWidget<RemoteSprite>("RemotePicture");
        switch (benefit.GetString("de", ""))
        {
            case "lobby.coins":
                ShowCurrency(icon, picture, CoinsSprite, benefit.GetLong("int", 0), CoinsColor);
                break;
            case "lobby.credits":
                ShowCurrency(icon, picture, CreditsSprite, benefit.GetLong("int", 0), CreditsColor);
                break;
            case "lobby.item":
                labelValue?.Text = "";
                icon?.Enabled = false;
                picture?.SetActive(true);
                picture?.SetSprite((benefit.GetHash("item") ?? []).GetString("storeGraphic", "") ?? "");
                Transform.LocalScale = Vector3.One;
                break;
        }
    }

    // A coins or credits reward is shown as an item's is; left at scale zero it would count among the extras unseen.
    private void ShowCurrency(ToolkitSprite? icon, RemoteSprite? picture, string sprite, long amount, Color color)
    {
        icon?.Enabled = true;
        icon?.SetSprite(sprite);
        picture?.SetActive(false);
        labelValue?.Text = amount.ToStringLocale();
        labelValue?.Color = color;
        Transform.LocalScale = Vector3.One;
    }
}
