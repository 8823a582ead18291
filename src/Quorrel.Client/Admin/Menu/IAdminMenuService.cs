namespace Quorrel.Admin;

/// <summary>Collects the admin pages and makes or destroys the admin menu, which outlives scene loads.</summary>
public interface IAdminMenuService : IService
{
    IReadOnlyList<AdminMenuCategory> Categories { get; }

    /// <summary>Whether the last menu made showed its panel; no value before the first.</summary>
    bool? ShouldShowMenu { get; }

    Event OnAdminViewClosedEvent { get; }

    void Initialize();

    void OpenView(bool show, bool force);

    void CloseView();

    void HideAdminMenuView();

    void NotifyCategoryViewOpened();

    void NotifyCategoryViewClosed();
}
