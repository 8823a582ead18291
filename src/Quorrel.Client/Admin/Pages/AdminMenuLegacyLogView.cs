using System.Globalization;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>
/// "Legacy Log Settings": a switch for each category of the static log, and named profiles of them kept in the debug settings.
/// Each change goes to the log at once and into the profile in use.
/// </summary>
public sealed class AdminMenuLegacyLogView : AdminMenuCategoryView<AdminMenuLegacyLogView>
{
    public Template LogCatPrefab = null!;
    public ScrollRect? logsPanel;
    public Button saveButton = null!;
    public Button newButton = null!;
    public Button deleteButton = null!;
    public Button? enableAllButton;
    public Button? disableAllButton;
    public CanvasDropdown profileDropDown = null!;
    public CanvasTextInput profileNameInput = null!;
    public List<LogView> logItems = [];

    public static AdminMenuCategory CreateMenuCategory() =>
        AdminMenuCategory.Create("Legacy Log Settings", "AdminMenu/Menus/AdminLegacyLogMenu", false);

    /// <summary>Switches a category in the log, and records the same in the profile in use.</summary>
    public static void EnableLogCat(LogCatItem logCat, bool enable)
    {
        if (enable)
        {
            KVLog.EnableLogCat(logCat.Category);
        }
        else if (KVLog.IsEnabled(logCat.Category))
        {
            KVLog.SuppressLogCat(logCat.Category);
        }

        DebugUserSettings.EnableLog(logCat.Category, enable);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (logsPanel is not null)
        {
            foreach (var logCat in ProjectSettings.LogSettings.LogCategories)
            {
                var item = ActiveContainer.Instantiate(LogCatPrefab, logsPanel.Content ?? logsPanel.RectTransform, worldPositionStays: false);
                var toggle = GetChild<CanvasToggle>(item, "LogCategoryToggle");
                var text = toggle is null ? null : GetChild<CanvasText>(toggle.SceneObject, "LogCategoryText");
                var view = new LogView(logCat, toggle, text);
                view.Refresh();
                toggle?.ValueChanged += enabled => EnableLogCat(logCat, enabled);
                logItems.Add(view);
            }
        }

        saveButton.Clicked += Save;
        newButton.Clicked += New;
        deleteButton.Clicked += Delete;
        enableAllButton?.Clicked += EnableAll;
        disableAllButton?.Clicked += DisableAll;
        FillProfiles();
        profileNameInput.ValueChanged += UpdateButtons;
        UpdateButtons(profileNameInput.Text);
        ChooseProfile(profileDropDown.Value);
    }

    public void Save()
    {
        if (DebugUserSettings.Profile is { IsPreinstalled: false })
        {
            DebugUserSettings.SaveProfile();
        }
    }

    public void New()
    {
        var name = profileNameInput.Text;
        if (name.Length == 0 || DebugUserSettings.Profiles.ContainsKey(name))
        {
            return;
        }

        DebugUserSettings.NewProfile(DebugUserSettings.LogProfile.CreateProfile(name, KVLog.EnabledCategories.ToList()));
        FillProfiles();
        UpdateButtons(profileNameInput.Text);
    }

    public void Delete()
    {
        if (DebugUserSettings.Profile is not { IsPreinstalled: false })
        {
            return;
        }

        DebugUserSettings.DeleteProfile();
        FillProfiles();
        RefreshToggles();
        UpdateButtons(profileNameInput.Text);
    }

    public void EnableAll()
    {
        foreach (var logCat in ProjectSettings.LogSettings.LogCategories)
        {
            KVLog.EnableLogCat(logCat.Category);
        }

        RefreshToggles();
    }

    public void DisableAll()
    {
        KVLog.DisableAll();
        RefreshToggles();
    }

    public override void OnClose()
    {
        saveButton.RemoveClickListeners();
        newButton.RemoveClickListeners();
        deleteButton.RemoveClickListeners();
        enableAllButton?.RemoveClickListeners();
        disableAllButton?.RemoveClickListeners();
        base.OnClose();
    }

    private void FillProfiles()
    {
        profileDropDown.ValueChanged -= ChooseProfile;
        profileDropDown.ClearOptions();
        profileDropDown.AddOptions(DebugUserSettings.ProfileNames);
        profileDropDown.ValueChanged += ChooseProfile;
        var current = DebugUserSettings.Profile?.ProfileName;
        var index = DebugUserSettings.ProfileNames.ToList().FindIndex(name => string.Equals(name, current, StringComparison.OrdinalIgnoreCase));
        profileDropDown.SetWithoutNotify(Math.Max(index, 0));
    }

    private void ChooseProfile(int index)
    {
        if (index < 0 || index >= profileDropDown.Options.Count)
        {
            return;
        }

        var name = profileDropDown.Options[index];
        profileNameInput.Text = name;
        DebugUserSettings.ChangeProfile(name);
        RefreshToggles();
    }

    // Save and Delete only for a profile of the user's own; New only for a name nobody has.
    private void UpdateButtons(string typed)
    {
        var found = DebugUserSettings.Profiles.TryGetValue(typed.ToLower(CultureInfo.InvariantCulture), out var profile);
        var own = found && !profile!.IsPreinstalled;
        saveButton.SceneObject.SetActive(own);
        deleteButton.SceneObject.SetActive(own);
        newButton.SceneObject.SetActive(!found);
    }

    private void RefreshToggles()
    {
        foreach (var item in logItems)
        {
            item.Refresh();
        }
    }

    /// <summary>One category's switch.</summary>
    public sealed record LogView(LogCatItem logCat, CanvasToggle? toggle, CanvasText? text)
    {
        public void Refresh()
        {
            toggle?.SetWithoutNotify(KVLog.IsEnabled(logCat.Category));
            // The key is one long dotted word: an invisible break after each dot lets it wrap at its parts, never inside one.
            text?.Text = string.Format(CultureInfo.InvariantCulture, "<b>{0}</b> <i>({1})</i>", logCat.FriendlyName, logCat.Category.Replace(".", ".\u200B"));
        }
    }
}
