using Quorrel.Admin;
using Quorrel.UI;

namespace Quorrel.Content.Admin;

/// <summary>The two log pages: the loggers with their levels and categories, and the static log's categories with profiles.</summary>
internal sealed class AdminLogTemplates : IContentModule
{
    private const string LoggerPanel = "Admin/LoggerPanel";
    private const string CategorySwitch = "Admin/LogCategory";
    private const string LegacyCategorySwitch = "Admin/LegacyLogCategory";

    public void Register()
    {
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminLogMenu", BuildLog);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminLegacyLogMenu", BuildLegacyLog);
        PackagedResources.RegisterTemplate(LoggerPanel, BuildLoggerPanel);
        PackagedResources.RegisterTemplate(CategorySwitch, () => BuildCategorySwitch(260, Sizes.Tap, TextStyle.Note));

        // A static log category shows its key beside its name, on two lines.
        PackagedResources.RegisterTemplate(LegacyCategorySwitch, () => BuildCategorySwitch(300, 144, TextStyle.Note with { Size = 22 }));
    }

    private static SceneObject BuildLog()
    {
        var list = Kit.Scroll("Loggers").Grow().GrowDown();
        var page = AdminPagesTemplates.Page("AdminLogMenu", list);
        page.Add(new AdminMenuLogView
        {
            loggerPanelPrefab = PackagedResources.Load<Template>(LoggerPanel)!,
            logCatPrefab = PackagedResources.Load<Template>(CategorySwitch)!,
            logsPanelContent = list.Content,
        });
        return page;
    }

    // The logger's name and level on top, its categories below, one a line: the page is narrow beside the menu's buttons.
    private static SceneObject BuildLoggerPanel()
    {
        var head = Kit.Row(
            Kit.Text("LoggerNameLabel", TextStyle.Note).Tinted(Palette.Ink).Aligned(TextAlignment.Left).Grow(),
            Kit.Dropdown("Dropdown").Width(230)).Named("AdminLogLoggerPanel");
        var categories = Kit.Grid(1, 400, Sizes.Tap).Named("CategoriesPanel");
        return Kit.Panel("LoggerPanel", head, categories).SceneObject;
    }

    private static SceneObject BuildCategorySwitch(float textWidth, float height, TextStyle style)
    {
        var text = Kit.Text("LogCategoryText", style).Tinted(Palette.Ink).Aligned(TextAlignment.Left);

        // A category's key is one long word: it breaks across the lines rather than shrinking out of sight. Keys and names are the
        // code's own, in Latin letters in every language, so their lines keep the Latin spacing that the box's height is made for.
        text.AutoSize = false;
        text.LineSpacing = 1;
        var toggle = Kit.Toggle("LogCategoryToggle");
        toggle.Holding(text.At(Placement.Left, 136).Size(textWidth, height));
        return Kit.Stack("LogCategory", toggle.At(Placement.Left)).Size(136 + textWidth, height).SceneObject;
    }

    private static SceneObject BuildLegacyLog()
    {
        var profiles = Kit.Dropdown("Profiles");
        var name = Kit.TextField("ProfileName", "Admin.Log.ProfileName", limit: 32);
        var save = Kit.SmallButton("SaveProfile", "Admin.Log.Save", Tone.Go);
        var create = Kit.SmallButton("NewProfile", "Admin.Log.New", Tone.Info);
        var delete = Kit.SmallButton("DeleteProfile", "Admin.Log.Delete", Tone.Danger);
        var enableAll = Kit.SmallButton("EnableAll", "Admin.Log.EnableAll", Tone.Neutral);
        var disableAll = Kit.SmallButton("DisableAll", "Admin.Log.DisableAll", Tone.Neutral);
        var list = Kit.Scroll("LogCategories").Grow().GrowDown();
        var page = AdminPagesTemplates.Page("AdminLegacyLogMenu",
            Kit.Label("Admin.Log.Profile", TextStyle.Caption), profiles,
            Kit.Row(name.Grow(), save, create, delete),
            Kit.ButtonRow(enableAll.Grow(), disableAll.Grow()),
            list);
        page.Add(new AdminMenuLegacyLogView
        {
            LogCatPrefab = PackagedResources.Load<Template>(LegacyCategorySwitch)!,
            logsPanel = list,
            saveButton = save,
            newButton = create,
            deleteButton = delete,
            enableAllButton = enableAll,
            disableAllButton = disableAll,
            profileDropDown = profiles,
            profileNameInput = name,
        });
        return page;
    }
}
