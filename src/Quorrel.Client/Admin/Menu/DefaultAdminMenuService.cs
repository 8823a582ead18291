/*
 * Collects the admin pages by reflection when constructed, then creates and destroys the menu that
 * lists them. Initialize opens the menu at once, or after an integration server has answered,
 * while OpenView and CloseView serve direct requests. Both of these check adminMenuView, the
 * record of the current menu, which OpenView fills and CloseView clears. The categories are kept
 * from one menu to the next.
 */
using System.Reflection;
using Nimbrel.SDK.Reflect;

namespace Quorrel.Admin;

public sealed class DefaultAdminMenuService : IAdminMenuService
{
    public const string CI_PATH = "/json";
    private const string MenuTemplate = "AdminMenu";
    private const string FactoryName = "CreateMenuCategory";
    private const int ProbeTimeoutSeconds = 2;

    private readonly List<AdminMenuCategory> categories = [];
    private AdminMenuView? adminMenuView;
    private Event? onAdminViewClosedEvent;

    // Cuts the game-server connection when the QA page asks; it lives as long as the menu's service.
    private Quorrel.Presentation.Helpers.KillConnection? killConnection;

    public DefaultAdminMenuService()
    {
        // Ordinal sorting by class name keeps the buttons' order independent of the order in which
        // reflection finds the types and of the player's language.
        var pages = TypeHelpers.FindClassesOfType<IAdminMenuCategoryView>().OrderBy(page => page.Name, StringComparer.Ordinal);
        foreach (var page in pages)
        {
            try
            {
                // These flags do not find an inherited static, so each page class must declare its
                // own parameterless factory. A missing one throws here and is logged below, which
                // leaves out that page and keeps the rest.
                var factory = page.GetMethod(FactoryName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
                    ?? throw new MissingMethodException(page.FullName, FactoryName);
                categories.Add((AdminMenuCategory)factory.Invoke(null, null)!);
            }
            catch (Exception failure)
            {
                CoreLogger.Core.Error("Unable to register category for {0}! Check that it has a static {1}() method! Error: {2}",
                    page.FullName, FactoryName, failure);
            }
        }
    }

    public IReadOnlyList<AdminMenuCategory> Categories => categories;

    public bool? ShouldShowMenu { get; private set; }

    /// <summary>
    /// Made at first use; until somebody asks for it, CloseView has no one to tell.
    /// </summary>
    public Event OnAdminViewClosedEvent => onAdminViewClosedEvent ??= new();

    /// <summary>The menu that exists now, if any.</summary>
    public AdminMenuView? View => adminMenuView;

    public void Initialize()
    {
        killConnection ??= ActiveContainer.CreateInstance<Quorrel.Presentation.Helpers.KillConnection>();
        if (categories.Count == 0)
        {
            CoreLogger.Admin.Warning("Requesting admin menu without any registered category!!");
        }

        var settings = Korvane.SDK.Settings.ProjectSettings.AdminMenuSettings;
        if (settings is { OpenOnStartup: true })
        {
            OpenView(show: true, force: false);
            return;
        }

        // Only the build's own integration server answers here; without an address nothing is sent.
        if (settings?.ContinuousIntegrationUrl is { Length: > 0 } address)
        {
            // The answer's content is not read: any response without an error opens the menu with
            // its panel hidden. Trimming avoids a double slash before CI_PATH.
            ActiveContainer.Get<IHttpClientService<IWebResponse>>().Get(address.TrimEnd('/') + CI_PATH, null, response =>
            {
                if (!response.HasError)
                {
                    OpenView(show: false, force: false);
                }
            }, ProbeTimeoutSeconds);
        }
    }

    public void OpenView(bool show, bool force)
    {
        // Without force an existing menu is left as it is, even when show asks for the other
        // visibility.
        if (!force && adminMenuView != null)
        {
            return;
        }

        // Must be set before Instantiate, because the new menu reads it in OnAwake to choose its
        // visibility.
        ShouldShowMenu = show;
        if (Redirector.LoadResource<Template>(MenuTemplate) is not { } template)
        {
            CoreLogger.Admin.Error("The admin menu has no template");
            return;
        }

        var menu = ActiveContainer.Instantiate(template);
        adminMenuView = menu.GetComponent<AdminMenuView>();
        menu.MakePersistent();
    }

    public void CloseView()
    {
        if (adminMenuView == null)
        {
            return;
        }

        adminMenuView.CloseCurrentCategory();
        adminMenuView.SceneObject.Destroy();
        // Cleared before the event, so that a listener can open a new menu without force.
        adminMenuView = null;
        onAdminViewClosedEvent?.InvokeSafe();
    }

    public void HideAdminMenuView() => adminMenuView?.SetVisibility(false);

    public void NotifyCategoryViewOpened()
    {
    }

    public void NotifyCategoryViewClosed()
    {
    }
}
