/*
 * Shows two weekly ranking pages that the popup fetches for itself. OnAwake subscribes to the
 * ranking command and asks twice; each answer with rows reaches OnReceivedRanking, which builds a
 * page and keeps it as this week's or last week's. Init, called with the end time and the prize,
 * starts the countdown, wires the tabs and opens the first. Answers and tab changes can come in
 * either order, so showsLastWeek remembers the chosen tab for a page that arrives later.
 */
using KorvaneLib.Core;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The game server's weekly ranking: it asks for this week's and last week's rows itself, adds a page for each answer, and shows the
/// prize and the countdown to the next ranking.
/// </summary>
public class PopupRanking : PopupTabs
{
    public const string RANKING_COMMAND = Commands.Ranking.Board;

    internal Template? WidgetRankingContent;
    internal List<Button> tabButtons = [];

    private bool showsLastWeek;

    public WidgetRankingContent? ThisWeekContent { get; private set; }

    public WidgetRankingContent? LastWeekContent { get; private set; }

    public virtual void Init(long nextRanking, Benefit? prize)
    {
        RankingPopupParts.StartCountdown(this, nextRanking);

        ShowPrize(prize);
        if (tabButtons.Count == 0)
        {
            return;
        }

        if (Body is { } body)
        {
            // Removed before it is added, so a repeated Init doesn't handle each tab change twice.
            body.OnTabChanged -= OnTabsChanged;
            body.OnTabChanged += OnTabsChanged;
        }

        for (var i = 0; i < tabButtons.Count; i++)
        {
            // A copy for each turn: the handlers would otherwise share i and all pass
            // tabButtons.Count once the loop is over.
            var page = i;
            tabButtons[i].OnTouched = _ => ShowPage(page);
        }

        ShowPage(0);
    }

    public override void OnTabsChanged(SceneObject newTab, List<SceneObject> tabs)
    {
        base.OnTabsChanged(newTab, tabs);
        // The second tab is last week's; any other index, even -1 for a tab not in the list,
        // counts as this week's.
        showsLastWeek = tabs.IndexOf(newTab) == 1;
        ThisWeekContent?.SceneObject.SetActive(!showsLastWeek);
        LastWeekContent?.SceneObject.SetActive(showsLastWeek);
        RankingPopupParts.ShowCountdown(this, !showsLastWeek);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (GetChildButton("ButtonClose") is { } close)
        {
            close.OnTouched = _ => Close();
        }

        // Subscribed before the requests, so that no answer to them can come without a handler.
        SubscribeToServerEvent(RANKING_COMMAND, OnReceivedRanking);
        GameClient.Current?.RequestRankingRanking(0);
        GameClient.Current?.RequestRankingRanking(1);
    }

    protected override void OnDie()
    {
        UnsubscribeToServerEvent(RANKING_COMMAND);
        base.OnDie();
    }

    private List<SceneObject> Tabs => [.. tabButtons.Select(button => button.SceneObject)];

    // Without a paged body the tabs show and hide the two pages in place.
    private void ShowPage(int page)
    {
        if (Body is { } body)
            body.MoveTo(page, animate: true);
        else if (page < tabButtons.Count)
            OnTabsChanged(tabButtons[page].SceneObject, Tabs);
    }

    private void OnReceivedRanking(IServerCommand command)
    {
        var parameters = command.GetParams();
        if (parameters.GetArray(Commands.Ranking.BoardAnswerKeys.Rows, null) is not { } rows)
        {
            GameController.GetCurrentScene()?.ShowErrorMessage(RankingManager.NOT_ENOUGH_DATA, PopupError.FeedbackType.Neutral);
            return;
        }

        // The answer itself tells its week, by the presence of the ThisWeek array, so the order of
        // the two answers doesn't matter.
        var thisWeek = parameters.GetArray(Commands.Ranking.BoardAnswerKeys.ThisWeek, null) is not null;
        if (WidgetRankingContent is null || GetChildTransform(thisWeek ? "ThisWeekContentPosition" : "LastWeekContentPosition") is not { } anchor)
        {
            return;
        }

        var page = InstantiateObject(WidgetRankingContent, anchor).GetComponent<WidgetRankingContent>()!;
        page.Init(rows, defaultZ);
        if (thisWeek)
            ThisWeekContent = page;
        else
            LastWeekContent = page;
        // With a Body the page starts active. Without one it shows only if its week is the chosen
        // one: for last week's page thisWeek is false, and with showsLastWeek false as well it
        // stays hidden.
        page.SceneObject.SetActive(Body is not null || thisWeek != showsLastWeek);
    }

    // Grouped and in the language's digits, as the web ranking writes its prize.
    private static string Amount(Benefit prize) => prize.GetValue() switch
    {
        int number => number.ToStringLocale(),
        long number => number.ToStringLocale(),
        _ => prize.StringValue,
    };

    private void ShowPrize(Benefit? prize)
    {
        var label = GetChildLabel("LabelPrize");
        var sprite = GetChildSprite("SpritePrize");
        // A missing prize, or one of another kind, leaves the label and the picture as they were.
        switch (prize?.Description)
        {
            case BenefitDesc.LobbyCredits:
                label?.Text = Amount(prize);
                sprite?.SetSprite("credits");
                break;
            case BenefitDesc.LobbyCoins:
                label?.Text = Amount(prize);
                sprite?.SetSprite("coin");
                break;
            case BenefitDesc.LobbyItem when prize.ItemValue is { } item:
                RankingPopupParts.ShowItem(label, sprite, item.Title, item.StoreGraphic);

                break;
        }
    }
}
