/*
 * Shows both weeks' rankings from data handed over in one piece. Init stores the data, starts the
 * countdown, shows the prize and opens this week's tab; a touch on a tab goes through
 * OnTabsChanged to Show. Show builds a week's page through InitContentRoutine if there is none
 * yet, otherwise reactivates it, and hides the other one. A page takes its rows from cachedData
 * when it is built, so the data has to be stored before the tab opens.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The web API's weekly ranking: a tab for this week and one for last week, each a podium and rows built once when first shown, the
/// first place's prize and the countdown to the close of the league period.
/// </summary>
public class PopupRankingCrowns : PopupTabs
{
    public const string THIS_WEEK_TAB = "ThisWeekTab";
    public const string LAST_WEEK_TAB = "LastWeekTab";

    internal Template? WidgetRankingContent;
    internal List<Button> tabButtons = [];
    internal ScrollPanel? thisWeekScrollPanel;
    internal ScrollPanel? lastWeekScrollPanel;

    private PopupRankingCrownsData cachedData;

    /// <summary>What the popup shows: both weeks' rows, the first place's prize and the close of the league period.</summary>
    public readonly record struct PopupRankingCrownsData(
        List<UserRank> Ranking, List<UserRank> RankingLastWeek, BenefitWrapper? Benefit, long EndOfLeaguesTimeStamp);

    public WidgetRankingCrownsContent? ThisWeekContent { get; private set; }

    public WidgetRankingCrownsContent? LastWeekContent { get; private set; }

    public virtual void Init(PopupRankingCrownsData data)
    {
        cachedData = data;
        RankingPopupParts.StartCountdown(this, data.EndOfLeaguesTimeStamp);

        ShowPrize(data.Benefit);
        // Found by its object's name, not by its position; without such a tab no page is opened
        // here.
        if (tabButtons.FirstOrDefault(button => button.SceneObject.Name == THIS_WEEK_TAB) is { } first)
        {
            OnTabsChanged(first.SceneObject, Tabs);
        }
    }

    public override void OnTabsChanged(SceneObject newTab, List<SceneObject> tabs)
    {
        base.OnTabsChanged(newTab, tabs);
        // The tabs are told apart by object name, so the two constants must match the scene;
        // another name changes neither page.
        switch (newTab.Name)
        {
            case THIS_WEEK_TAB:
                Show(lastWeek: false);
                break;
            case LAST_WEEK_TAB:
                Show(lastWeek: true);
                break;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (GetChildButton("ButtonClose") is { } close)
        {
            close.OnTouched = _ => Close();
        }

        foreach (var button in tabButtons)
        {
            var tab = button.SceneObject;
            // The local tab is declared inside the loop, so each handler keeps its own button's
            // object.
            button.OnTouched = _ => OnTabsChanged(tab, Tabs);
        }
    }

    private List<SceneObject> Tabs => [.. tabButtons.Select(button => button.SceneObject)];

    private void Show(bool lastWeek)
    {
        var page = lastWeek ? LastWeekContent : ThisWeekContent;
        if (page is null)
        {
            // Not awaited: the other page is hidden and the countdown set without waiting for all
            // the rows.
            InitContentRoutine(lastWeek ? cachedData.RankingLastWeek : cachedData.Ranking, lastWeek).Forget();
        }
        else
        {
            page.SceneObject.SetActive(true);
        }

        (lastWeek ? ThisWeekContent : LastWeekContent)?.SceneObject.SetActive(false);
        RankingPopupParts.ShowCountdown(this, !lastWeek);
    }

    private async FrameTask InitContentRoutine(List<UserRank>? ranking, bool lastWeek)
    {
        // Without a template or an anchor the page stays null, so the next showing tries again.
        if (WidgetRankingContent is null || GetChildTransform(lastWeek ? "LastWeekContentPosition" : "ThisWeekContentPosition") is not { } anchor)
        {
            return;
        }

        var page = InstantiateObject(WidgetRankingContent, anchor).GetComponent<WidgetRankingCrownsContent>()!;
        // Kept before the await, so that a return to this tab while the rows are being built finds
        // the page instead of creating a second.
        if (lastWeek)
            LastWeekContent = page;
        else
            ThisWeekContent = page;

        var panel = lastWeek ? lastWeekScrollPanel : thisWeekScrollPanel;
        // The panel sleeps while its rows are built, and the finally block wakes it even if
        // building fails. The local holds on to the same panel when the tab changes meanwhile.
        panel?.Sleep = true;
        try
        {
            await page.InitRoutine(ranking ?? [], defaultZ);
        }
        finally
        {
            panel?.Sleep = false;
        }
    }

    private void ShowPrize(BenefitWrapper? prize)
    {
        if (prize is null)
        {
            return;
        }

        var label = GetChildLabel("LabelPrize");
        var sprite = GetChildSprite("SpritePrize");
        // A prize of another type, or an item prize without its item, leaves the label and the
        // picture untouched.
        switch (prize.BenefitType)
        {
            case BenefitWrapper.BenefitTypes.COINS:
                label?.Text = prize.Value.ToStringLocale();
                sprite?.SetSprite("coin");
                break;
            case BenefitWrapper.BenefitTypes.CREDITS:
                label?.Text = prize.Value.ToStringLocale();
                sprite?.SetSprite("credits");
                break;
            case BenefitWrapper.BenefitTypes.ITEM when prize.Item is { } item:
                RankingPopupParts.ShowItem(label, sprite, item.Title, item.StoreGraphic);
                break;
        }
    }
}
