/*
 * Turns the registered loggers into live controls when the page opens. OnOpen walks the registry
 * and hands each logger to AddLogger, which instantiates a panel, fills the level dropdown and
 * then adds a row for each category. The dropdown and toggle handlers act directly on the logger
 * or category they captured, then read the value back into the control. The two lists record what
 * was built, and each category row carries the entry of its logger.
 */
using Quorrel.UI;

namespace Quorrel.Admin;

/// <summary>"Log Settings": a panel for each logger of the game, with its level and a switch for each of its categories.</summary>
/// <remarks>Nothing here is stored: the loggers keep the changes until the game quits.</remarks>
public sealed class AdminMenuLogView : AdminMenuCategoryView<AdminMenuLogView>
{
    public Template loggerPanelPrefab = null!;
    public Template logCatPrefab = null!;
    public RectTransform? logsPanelContent;

    /// <summary>
    /// A position in this array doubles as a LogLevels value through the casts in AddLogger, so the
    /// enum's values must run 0, 1, 2 and on without gaps; otherwise the dropdown would show one
    /// level and set another.
    /// </summary>
    private static readonly string[] LevelNames = Enum.GetNames<LogLevels>();

    private readonly List<LoggerStruct> loggers = [];
    private readonly List<LogCat> categories = [];

    public IReadOnlyList<LoggerStruct> Loggers => loggers;

    public IReadOnlyList<LogCat> Categories => categories;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Log Settings", "AdminMenu/Menus/AdminLogMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        if (logsPanelContent is null)
        {
            return;
        }

        LoggerConfigurator.Clear();
        foreach (var logger in LoggerRegistry.GetLoggers())
        {
            AddLogger(logger, logsPanelContent);
        }
    }

    private void AddLogger(ILogger logger, RectTransform parent)
    {
        var panel = ActiveContainer.Instantiate(loggerPanelPrefab, parent, worldPositionStays: false);
        var entry = new LoggerStruct(logger, panel, parent,
            panel.Transform.Find("AdminLogLoggerPanel/Dropdown")?.SceneObject.GetComponent<CanvasDropdown>(), LevelNames);
        if (panel.Transform.Find("AdminLogLoggerPanel/LoggerNameLabel")?.SceneObject.GetComponent<CanvasText>() is { } label)
        {
            label.Text = logger.GetType().Name;
        }

        if (entry.profileDropDown is { } levels)
        {
            levels.AddOptions(entry.dropdownList);
            levels.SetWithoutNotify((int)logger.GetLevel());
            levels.ValueChanged += level =>
            {
                logger.SetLevel((LogLevels)level);
                // Shows what the logger now holds rather than what was picked. Setting it without
                // notice keeps this handler from being called again by its own correction.
                levels.SetWithoutNotify((int)logger.GetLevel());
            };
        }

        // Recorded before the category panel is looked for, so a panel without one still has its
        // logger listed.
        loggers.Add(entry);
        if (panel.Transform.Find("CategoriesPanel") is not { } categoriesPanel)
        {
            return;
        }

        foreach (var category in logger.GetCategories())
        {
            var item = ActiveContainer.Instantiate(logCatPrefab, categoriesPanel, worldPositionStays: false);
            var toggle = GetChild<CanvasToggle>(item, "LogCategoryToggle");
            // The text is searched for beneath the toggle, so a row without a toggle has no text
            // either. Such a row is still recorded below, with both null.
            var text = toggle is null ? null : GetChild<CanvasText>(toggle.SceneObject, "LogCategoryText");
            var logCat = new LogCat(category, entry, item, toggle, text);
            text?.Text = "<b>" + category.Name + "</b>";
            if (toggle is not null)
            {
                toggle.SetWithoutNotify(category.IsEnabled);
                toggle.ValueChanged += enabled =>
                {
                    category.ChangeEnableStatus(enabled);
                    toggle.SetWithoutNotify(category.IsEnabled);
                };
            }

            categories.Add(logCat);
        }
    }

    /// <summary>One logger's panel.</summary>
    public readonly record struct LoggerStruct(
        ILogger logger, SceneObject LogLoggerGo, RectTransform parentPanel, CanvasDropdown? profileDropDown, string[] dropdownList);

    /// <summary>One category's switch.</summary>
    public readonly record struct LogCat(ICategory cat, LoggerStruct parentLogger, SceneObject logCatPrefab, CanvasToggle? toggle, CanvasText? text);
}
