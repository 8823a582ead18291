/*
 * Builds a button for each registered page that the player may open, then swaps pages in and out
 * of the content panel. A click goes through OpenCategory to Open, which waits its turn, closes
 * the old page, spawns the new one and updates the buttons. The close button hands over to the
 * service, which calls CloseCurrentCategory and then destroys the whole menu.
 */
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>The admin menu: page buttons down one side, the open page, and buttons that hide, show and close it.</summary>
public sealed class AdminMenuView : Actor
{
    public RectTransform mainPanel = null!;
    public Button showButton = null!;
    public Button hideButton = null!;
    public Button closeButton = null!;
    public Template categoryButtonTemplate = null!;
    public ScrollRect categoryPanel = null!;
    public RectTransform contentPanel = null!;
    public CanvasText categoryTitle = null!;

    /// <summary>Stands in the content area until a page is opened.</summary>
    public SceneObject? noPageHint;

    private readonly OnDemandServiceBridge<IAdminMenuService> adminMenuServiceBridge = new();
    private readonly OnDemandServiceBridge<ISmartFoxClient> smartFoxClientBridge = new();
    private readonly List<Button> openCategoryButtons = [];
    private readonly CancellationTokenSource destroyed = new();
    private IAdminMenuService adminMenuService = null!;
    private AdminMenuCategory? currentCategory;
    private IAdminMenuCategoryView? currentSpawnedCategory;
    /// <summary>
    /// Above zero while Open swaps pages; another call to Open waits for zero before it touches the
    /// current page.
    /// </summary>
    private int _busyMutex;

    public bool IsBusy => _busyMutex > 0;

    public AdminMenuCategory? CurrentCategory => currentCategory;

    public IAdminMenuCategoryView? CurrentPage => currentSpawnedCategory;

    /// <summary>
    /// The show button is the panel's opposite, so a hidden menu can be brought back. Hiding leaves
    /// the open page alive, without calling its OnClose.
    /// </summary>
    public void SetVisibility(bool show)
    {
        mainPanel.SceneObject.SetActive(show);
        showButton.SceneObject.SetActive(!show);
    }

    public void OpenCategory(AdminMenuCategory category)
    {
        if (category != currentCategory)
        {
            Open(category).Forget();
        }
    }

    public void CloseCurrentCategory()
    {
        if (currentSpawnedCategory is not { } page)
        {
            return;
        }

        // OnClose runs while the page's widgets still exist, so that it can unsubscribe from them.
        page.OnClose();
        page.GetSceneObject().Destroy();
        currentSpawnedCategory = null;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        adminMenuService = adminMenuServiceBridge.Service;
        showButton.Clicked += () => SetVisibility(true);
        hideButton.Clicked += () => SetVisibility(false);
        foreach (var category in adminMenuService.Categories)
        {
            AddCategoryButton(category);
        }

        // No value means that the service has not opened a menu yet; the panel is then shown.
        SetVisibility(adminMenuService.ShouldShowMenu ?? true);
        closeButton.Clicked += adminMenuService.CloseView;
    }

    protected override void OnDie()
    {
        // Ends an Open that is still waiting, so that it does not go on to use destroyed widgets.
        destroyed.Cancel();
        base.OnDie();
    }

    private void AddCategoryButton(AdminMenuCategory category)
    {
        // Asked only here: a menu made before an administrator logs in lacks their pages until it is made again.
        if (category.AdminOnly && !smartFoxClientBridge.Service.IsPlayerAdmin())
        {
            return;
        }

        var button = categoryButtonTemplate.Instantiate<Button>(categoryPanel.Content ?? categoryPanel.RectTransform);
        if (button.GetComponentInChildren<CanvasText>(includeInactive: true) is { } label)
        {
            label.Text = category.DisplayTitle;
        }

        // Categories outlive a menu in the service, so each new menu puts its own button here in
        // place of the last one's.
        category.CategoryButton = button;
        button.Clicked += () => OpenCategory(category);
        openCategoryButtons.Add(button);
    }

    private async FrameTask Open(AdminMenuCategory category)
    {
        try
        {
            await FrameTask.WaitWhile(() => IsBusy, destroyed.Token);
            _busyMutex++;
            try
            {
                CloseCurrentCategory();
                categoryTitle.Text = category.ShownTitle;
                noPageHint?.SetActive(false);
                Spawn(category);
                // The old button comes first: if two queued clicks make both categories the same,
                // the button still ends up disabled.
                currentCategory?.CategoryButton?.Interactable = true;
                category.CategoryButton?.Interactable = false;
                currentCategory = category;
            }
            finally
            {
                // Released even when a page throws while opening, or later pages would wait for
                // ever.
                _busyMutex--;
            }
        }
        catch (OperationCanceledException)
        {
            // The menu went while the page waited its turn.
        }
    }

    private void Spawn(AdminMenuCategory category)
    {
        // A failed load is only logged: the old page is already gone by now, so the content area
        // stays without one.
        if (Redirector.LoadResource<Template>(category.TemplateResource) is not { } template)
        {
            CoreLogger.Admin.Warning("Failed to load admin category {0} from resource '{1}'", category.Title, category.TemplateResource);
            return;
        }

        var page = ActiveContainer.Instantiate(template, contentPanel, worldPositionStays: false);
        currentSpawnedCategory = page.GetComponent<IAdminMenuCategoryView>();
        currentSpawnedCategory?.OnOpen();
    }
}
