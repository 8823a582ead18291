using KorvaneLib.Core;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>What the social action of the daily gift earned: the same reward, with a button that takes it.</summary>
public class PopupDailyGiftReceived : Popup
{
    private ToolkitText? labelDescription;
    private ToolkitSprite? spriteItem;

    public void Init(Benefit benefit, DailyGiftWidget.RewardType typeOfReward) =>
        DailyGiftWidget.ShowBenefit(this, benefit, labelDescription, spriteItem, counted: true);

    protected override void OnAwake()
    {
        base.OnAwake();
        labelDescription = GetChildLabel("LabelDescription");
        spriteItem = GetChildSprite("Item");
        GetChildButton("ButtonAccept")?.OnTouched = _ => Close();
    }
}
