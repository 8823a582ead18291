/*
 * Hands the offered benefits to the cells of a popup and titles it after the social action.
 * OnAwake must run before Init, since it collects the cells and the title label that Init fills.
 * Each cell then runs its own action and closes this popup through its parent.
 */
using KorvaneLib.Core;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>The older screens' offer of a reward for a social action: a row of cells, one a reward, and the action that earns it.</summary>
public class PopupDailyGift : Popup
{
    private static readonly Dictionary<DailyGiftWidget.RewardType, string> TitleKeys = new()
    {
        [DailyGiftWidget.RewardType.FBLogin] = "PopupDailyGift.FbLogin",
        [DailyGiftWidget.RewardType.Permissions] = "PopupDailyGift.Permissions",
        [DailyGiftWidget.RewardType.Share] = "PopupDailyGift.Share",
        [DailyGiftWidget.RewardType.InviteFriends] = "PopupDailyGift.InviteFriends",
        [DailyGiftWidget.RewardType.Video] = "PopupDailyGift.Video",
        [DailyGiftWidget.RewardType.LoginGoogle] = "PopupDailyGift.LoginGoogle",
    };

    private List<DailyGiftWidget> cells = [];
    private ToolkitText? labelTitle;

    public IReadOnlyList<DailyGiftWidget> Cells => cells;

    public void Init(WireArray? benefits, DailyGiftWidget.RewardType type)
    {
        // A type without an entry in TitleKeys leaves the title as it is.
        if (TitleKeys.TryGetValue(type, out var key))
        {
            labelTitle?.Text = Locales.Get(key);
        }

        var read = Benefit.CreateFromArray(benefits);
        // Stops at the shorter list: with three cells and two benefits, the third cell is not
        // initialised and keeps its state.
        for (var i = 0; i < Math.Min(cells.Count, read.Count); i++)
        {
            cells[i].Init(read[i], type);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Inactive cells are included, so a hidden cell also takes its place in the pairing with
        // the benefits.
        cells = [.. GetComponentsInChildren<DailyGiftWidget>(includeInactive: true)];
        labelTitle = GetChildLabel("LabelTitle");
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
    }
}
