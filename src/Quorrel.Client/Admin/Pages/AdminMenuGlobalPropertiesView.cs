using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>"Global Properties Viewer": the address of the last server-settings request, and copies of it and of its answer.</summary>
public sealed class AdminMenuGlobalPropertiesView : AdminMenuCategoryView<AdminMenuGlobalPropertiesView>
{
    public Button copyUrlButton = null!;
    public Button copyJsonButton = null!;
    public CanvasText propertiesUrlText = null!;
    public CanvasText propertiesInfoText = null!;

    public static AdminMenuCategory CreateMenuCategory() =>
        AdminMenuCategory.Create("Global Properties Viewer", "AdminMenu/Menus/AdminGlobalPropertiesMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        propertiesUrlText.Text = GameController.Current?.ServerSettingsLastUsedUrl ?? "";
        propertiesInfoText.Text = Locales.Get("Admin.Properties.Info");
        copyUrlButton.Clicked += () => Utils.ClipBoard = GameController.Current?.ServerSettingsLastUsedUrl ?? "";
        copyJsonButton.Clicked += () => Utils.ClipBoard = GameController.Current?.ServerSettingsLastReceivedProperties?.ToJSONString() ?? "";
    }

    public override void OnClose()
    {
        copyUrlButton.RemoveClickListeners();
        copyJsonButton.RemoveClickListeners();
        base.OnClose();
    }
}
