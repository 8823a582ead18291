/*
 * Switches one tab on and the others off, either through a direct SelectTab call or when a tab
 * announces a click. Clicks come through the command service by tab type, not by group, from
 * OnAwake until OnDie.
 */
namespace Quorrel.UI;

public sealed record TabGroupElement<T>(string Id, T Tab);

/// <summary>Keeps one of its tabs selected.</summary>
public class TabGroup<T> : Actor where T : BaseTab
{
    internal List<TabGroupElement<T>> tabItems = [];
    internal T defaultTab = null!;

    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandServiceBridge = null!;

    public T? SelectedTab { get; protected set; }

    public IReadOnlyList<TabGroupElement<T>> TabItems => tabItems;

    public void EnableDefaultTab() => SelectTab(defaultTab);

    public virtual void SelectTab(T tab)
    {
        // Choosing the selected tab again returns before any tab is touched, so SetActiveTab is
        // not run a second time.
        if (SelectedTab != null && SelectedTab == tab)
            return;

        SelectedTab = tab;
        foreach (var item in tabItems)
            item.Tab.SetActiveTab(item.Tab == tab);
    }

    protected virtual void OnTabClick(TabClickEvent<T> click) => SelectTab(click.Tab);

    protected override void OnAwake()
    {
        base.OnAwake();
        commandServiceBridge.Service.Register<TabClickEvent<T>>(OnTabClick);
    }

    protected override void OnDie()
    {
        commandServiceBridge.Service.Unregister<TabClickEvent<T>>(OnTabClick);
        base.OnDie();
    }
}
