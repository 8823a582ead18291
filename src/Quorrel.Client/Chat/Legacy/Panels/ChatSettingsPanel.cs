/*
 * Builds a menu entry for each configured key and turns taps on the entries into changes of the
 * chat's settings. InitContent makes the entries through CreateEntry, which ties each known key's
 * button to SwitchFullScreen, Report, SelectList or FlipList. The two list methods update the
 * highlights and then call OnOptionPressed, which opens, refills or closes the sub-panel. They
 * share the options dictionary, so there is nothing to highlight before InitContent has run.
 * Toggle shows or hides the whole menu and brings the highlights back to a known state.
 */
using Quorrel.LegacyUI;
using static KorvaneLib.ChatSettings;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The chat's settings menu over its text bar: full screen, text size, text colour, language, room and the report, as the server
/// lists them. Size, colour, language and room open their choices in the sub-panel beside it.
/// </summary>
public class ChatSettingsPanel : ChatMenuPanel
{
    public const string FullscreenKey = "fullscreen";
    public const string TextSizeKey = "textSize";
    public const string TextColorKey = "textColor";
    public const string LanguageKey = "language";
    public const string RoomsKey = "rooms";
    public const string ReportKey = "report";

    /// <summary>
    /// The dark blue, 19, 74, 159 out of 255, that is paired with white: an unselected entry has a
    /// white icon on this blue, a selected one has the two exchanged.
    /// </summary>
    internal static readonly Color defaultColor = new(0.07450981f, 0.2901961f, 0.6235294f, 1);

    internal ChatWidgetManager? chatWidgetManager;
    internal Template? reportItemTemplate;
    internal ChatSettingsSubPanel? subPanel;

    [InjectionPoint] private readonly ServiceBridge<IChatMessageViewManager> chatViewManager = null!;

    private readonly Dictionary<string, Option> options = [];
    private SceneObject? languageItem;

    /// <summary>The entries by their option key, as they were built.</summary>
    public IReadOnlyDictionary<string, SceneObject> Entries => options.ToDictionary(pair => pair.Key, pair => pair.Value.Item);

    /// <summary>
    /// Nothing here removes earlier entries, so a second call would add a second set to the grid.
    /// When both the server's list and the project's defaults are empty, it returns before any
    /// sorting or layout.
    /// </summary>
    public void InitContent()
    {
        var keys = DefaultGameServerSettings.Configuration.Chat.Settings;
        if (keys is not { Length: > 0 })
        {
            KVLog.W(LogCat.Chat, "Warning, there are NO settings configured in the Global Properties. Getting default values");
            keys = ProjectSettings.ChatProjectSettings.DefaultSettings;
            if (keys is not { Length: > 0 })
                return;
        }

        foreach (var key in keys)
        {
            if (CreateEntry(key) is { } item)
                items.Add(item);
        }

        // Sorting and layout come after the loop because they work on the finished set of entries.
        subPanel?.SceneObject.SetActive(false);
        UpdateSortingOrder();
        gridLayout?.Layout(includeInactive: false);
    }

    public void Toggle()
    {
        // The sub-panel is closed and the highlights are cleared on showing and on hiding alike,
        // so the menu reopens with no list left open.
        SceneObject.SetActive(!SceneObject.ActiveSelf);
        subPanel?.SceneObject.SetActive(false);
        DeselectAllOptions();
        if (SceneObject.ActiveSelf && ChatSettings.ShowFullscreen && options.TryGetValue(FullscreenKey, out var fullscreen))
        {
            // This relies on DeselectAllOptions having just run: selecting is a flip, so it gives
            // the right look only from the cleared state.
            SetSelectedItem(ChatSettings.FullScreen, fullscreen);
            fullscreen.Icon?.SetSprite(ChatSettings.FullScreen ? "ChatIconFullscreenOff" : "ChatIconFullscreenOn");
        }
        else
        {
            WidgetContainer.ClearInputCache();
        }
    }

    public void ChangeSpriteWithNewLanguage()
    {
        // Without a language entry, or an icon on it, there is nothing to change. The locale must
        // already be stored, since the sprite's name is built from it: "en" gives ChatIconEN.
        if (languageItem is not null && GetChildWidget<ToolkitSprite>("Icon", languageItem) is { } icon)
            icon.SetSprite($"ChatIcon{ChatSettings.ChatLocale.ToUpperInvariant()}");
    }

    public void DeselectAllOptions()
    {
        foreach (var option in options.Values)
            SetSelectedItem(false, option);
    }

    public bool CanReport() => true;

    /// <summary>An entry is named after its option, so that the tutorial and the tests find it.</summary>
    public static string EntryName(string key) => $"Setting_{key}";

    protected override bool TakesInputWhileShown => true;

    public override bool HandleInput(InputData data, InputNode node)
    {
        // The active state is read after the base call, so a menu that the call has just hidden
        // skips the chat's check.
        var taken = base.HandleInput(data, node);
        if (SceneObject.ActiveSelf)
            chatWidgetManager?.CheckInputSettingsPanels(data);
        // With the choices open, the base panel's own answer is handed back; otherwise the menu
        // reports the input as taken, whether or not an entry was hit.
        return subPanel is { SceneObject.ActiveSelf: true } ? taken : true;
    }

    /// <summary>
    /// Returns null when there is no template or the option is switched off, and InitContent then
    /// leaves it out of the items.
    /// </summary>
    private SceneObject? CreateEntry(string key)
    {
        var template = key == ReportKey ? reportItemTemplate ?? itemTemplate : itemTemplate;
        if (template is null)
            return null;

        var item = InstantiateObject(template, ItemParent);
        item.Name = EntryName(key);
        var option = new Option(item, GetChildWidget<ToolkitSprite>("selectedBg", item), GetChildWidget<ToolkitSprite>("Icon", item),
            GetChildWidget<ToolkitSprite>("IconBg", item));
        option.Selection?.SceneObject.SetActive(false);
        var button = item.GetComponentInChildren<Button>();
        // The full screen and room cases carry a condition. When it fails, the key falls through
        // to the later case that names both without one, so that case has to stay below them.
        switch (key)
        {
            case FullscreenKey when ChatSettings.ShowFullscreen:
                Fill(option, "chat.settings.fullscreen", "ChatIconFullscreenOn");
                button?.OnTouched = _ => SwitchFullScreen();
                break;
            case TextSizeKey:
                Fill(option, "chat.settings.changesize", "ChatIconTextSize");
                button?.OnTouched = _ => SelectList(option, SettingOption.TextSize, TextColorKey);
                break;
            case TextColorKey:
                Fill(option, "chat.settings.changecolor", "ChatIconColor");
                button?.OnTouched = _ => SelectList(option, SettingOption.TextColor, TextSizeKey);
                break;
            case LanguageKey:
                var locale = ChatSettings.ChatLocale;
                Fill(option, "chat.settings.changelanguage", string.IsNullOrEmpty(locale) ? null : $"ChatIcon{locale.ToUpperInvariant()}");
                languageItem = item;
                button?.OnTouched = _ => FlipList(option, SettingOption.Language, RoomsKey);
                break;
            case RoomsKey when ChatSettings.FilterByRoom:
                Fill(option, "chat.settings.changeroom", "ChatIconRoom");
                button?.OnTouched = _ => FlipList(option, SettingOption.Room, LanguageKey);
                break;
            case ReportKey:
                Fill(option, "chat.settings.report", "ChatIconReport");
                button?.OnTouched = _ => Report();
                break;
            case FullscreenKey or RoomsKey:
                // Switched off for this game: no entry at all.
                item.Destroy();
                return null;
            default:
                // A key that the menu does not know keeps the template's empty entry.
                break;
        }

        // A destroyed entry returns before this point, so lookups by its key miss and the
        // highlight methods pass over it.
        options[key] = option;
        return item;
    }

    /// <summary>
    /// A null icon leaves the template's picture in place, as happens for the language entry while
    /// no locale is set.
    /// </summary>
    private static void Fill(Option option, string textKey, string? icon)
    {
        if (option.Item.GetComponentInChildren<ToolkitText>() is { } label)
        {
            label.Text = Locales.Get(textKey);
            label.Commit();
        }

        if (icon is not null)
            option.Icon?.SetSprite(icon);
    }

    // Size and colour select themselves and deselect each other; language and room flip, and both close the other's choices.
    private void SelectList(Option option, SettingOption list, string otherKey)
    {
        // Selecting flips, which keeps the highlight in step with the sub-panel: the first tap on
        // text size lights the entry and opens the list, a second tap clears the entry and closes
        // the list.
        SetSelectedItem(true, option);
        if (options.TryGetValue(otherKey, out var other))
            SetSelectedItem(false, other);
        HideSelection(LanguageKey);
        HideSelection(RoomsKey);
        OnOptionPressed(list);
    }

    private void FlipList(Option option, SettingOption list, string otherKey)
    {
        // Only the selection sprite is flipped here; the icon and its background keep their
        // colours, unlike in SelectList.
        option.Selection?.SceneObject.SetActive(option.Selection.SceneObject.ActiveSelf != true);
        foreach (var key in new[] { TextSizeKey, TextColorKey })
        {
            if (options.TryGetValue(key, out var deselected))
                SetSelectedItem(false, deselected);
        }

        HideSelection(otherKey);
        OnOptionPressed(list);
    }

    private void HideSelection(string key)
    {
        if (options.TryGetValue(key, out var option))
            option.Selection?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The two directions are not mirror images: true flips the present look, so calling it twice
    /// undoes it, while false sets the cleared look whatever came before.
    /// </summary>
    private static void SetSelectedItem(bool selected, Option option)
    {
        if (selected)
        {
            option.Selection?.SceneObject.SetActive(!option.Selection.SceneObject.ActiveSelf);
            Flip(option.Icon);
            Flip(option.IconBackground);
            return;
        }

        option.Selection?.SceneObject.SetActive(false);
        option.Icon?.Color = Color.White;
        option.IconBackground?.Color = defaultColor;
    }

    /// <summary>
    /// Any colour other than pure white turns white, so an icon goes white, blue, white over two
    /// calls while its background goes the opposite way.
    /// </summary>
    private static void Flip(ToolkitSprite? sprite) => sprite?.Color = sprite.Color == Color.White ? defaultColor : Color.White;

    private void OnOptionPressed(SettingOption option)
    {
        if (option == SettingOption.Fullscreen || subPanel is null)
            return;

        // Hides the sub-panel only when it already shows this same option; with another list open
        // it stays up and is refilled.
        var shows = !subPanel.SceneObject.ActiveSelf || subPanel.CurrentOption != option;
        subPanel.SceneObject.SetActive(shows);
        if (shows)
            subPanel.InitContentData(option);
    }

    private void SwitchFullScreen()
    {
        // The new size is stored by ToggleFullScreen, so saving has to come after it. Without a
        // current chat nothing is toggled, but the settings are still saved.
        if (chatViewManager.Service.CurrentWidgetManager is { } chat)
        {
            chat.ToggleFullScreen();
            chat.HideAllPanels();
            chat.ToggleDisabledConversationSize();
        }

        GameClient.SaveUserSettings();
    }

    /// <summary>
    /// With no current chat the popup is still opened, with null in place of the messages.
    /// </summary>
    private void Report() => CurrentScene?.OpenPopup<PopupReportChat>(popup =>
        popup.Init(chatViewManager.Service.CurrentWidgetManager?.MessageProvider.Items));

    /// <summary>
    /// The sprites are null where the template lacks the named child, hence the null checks
    /// wherever they are used.
    /// </summary>
    private sealed record Option(SceneObject Item, ToolkitSprite? Selection, ToolkitSprite? Icon, ToolkitSprite? IconBackground);
}
