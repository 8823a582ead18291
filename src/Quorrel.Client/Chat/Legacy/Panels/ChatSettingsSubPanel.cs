/*
 * Shows one list of choices at a time in a pool of rows that four settings share. The settings
 * menu calls InitContentData, which loads the colours first where they are wanted and then runs
 * InitContent: this makes or hides rows, lets the option's Fill method write them, fits the sheet
 * and lays out the grid. A tap ends in Choose, ChooseLanguage, ChooseRoom or OpenMoreColors, and
 * the first three save the settings after applying the choice. Because rows are reused, a Fill
 * method has to overwrite what another list may have left on them.
 */
using KorvaneLib.UI;
using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using static KorvaneLib.ChatSettings;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The choices of one chat setting beside the settings menu: the colours the player owns with the way to more, the text sizes, the
/// chat languages or the rooms. A choice applies to the chat on screen, closes the menus and is saved at once.
/// </summary>
public class ChatSettingsSubPanel : ChatMenuPanel
{
    public const string BuyColorsFeature = "buy.chat.colors.dp.enabled";
    public const string BuyColorsDecisionPoint = "BUY_CHAT_COLORS";

    /// <summary>
    /// The face colour of the rows that stand for no text colour: sizes, languages, rooms and the
    /// entry that leads to more colours.
    /// </summary>
    internal static readonly Color defaultSoftColor = new(0.73f, 0.87f, 0.98f, 1);

    [InjectionPoint] private readonly ServiceBridge<IChatMessageViewManager> chatViewManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;
    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandService = null!;

    internal ChatSettingsPanel? settingsPanel;

    /// <summary>The room above and below the choices inside the view.</summary>
    public const float ChoicesPadding = 12;

    // The title's distance under the sheet's top.
    private const float TitleDrop = 46;

    /// <summary>
    /// Null until the first fit, which records the template's sizes and place. Later fits start
    /// from these three values, so shrinking for one list does not add up with the next.
    /// </summary>
    private float? fullHeight;
    private float fullViewHeight;
    private Vector3 fullPosition;

    /// <summary>
    /// Starts at an option that has no list here, and changes once InitContent has filled the rows.
    /// </summary>
    public SettingOption CurrentOption { get; private set; } = SettingOption.Fullscreen;

    public void InitContentData(SettingOption option)
    {
        // The colour list is filled from the callback, because both the number of rows and their
        // contents depend on the loaded presets.
        if (option == SettingOption.TextColor)
            LoadColorPresets(() => InitContent(option));
        else
            InitContent(option);
    }

    public void InitContent(SettingOption option)
    {
        if (itemTemplate is null)
            return;

        var count = GetNumberOfItems(option);
        // Rows are added until there are enough and are not destroyed for a shorter list. After
        // seven languages, a list of four reuses the first four rows and hides the other three.
        while (items.Count < count)
        {
            var item = InstantiateObject(itemTemplate, ItemParent);
            item.Name = $"Choice{items.Count}";
            items.Add(item);
        }

        for (var i = 0; i < items.Count; i++)
            items[i].SetActive(i < count);

        switch (option)
        {
            case SettingOption.TextColor:
                FillColors(count);
                break;
            case SettingOption.TextSize:
                FillSizes();
                break;
            case SettingOption.Language:
                FillLanguages();
                break;
            case SettingOption.Room:
                FillRooms();
                break;
        }

        CurrentOption = option;
        UpdateSortingOrder();
        FitSheetToChoices(count);
        // The scroll bounds depend on where the rows stand, so they are updated after the grid's
        // layout, and the scroll position is set against the new bounds.
        gridLayout?.LayoutLater(() =>
        {
            UpdateBounds(true);
            SetScrollPosition(1, Axis2D.Y);
        });
    }

    /// <summary>
    /// A short list takes a sheet of its own size, standing on the same foot as the full one, instead of the height that the seven
    /// languages need with its top left empty; a long one keeps the full sheet and scrolls.
    /// </summary>
    private void FitSheetToChoices(int count)
    {
        // Without the sheet, its view or the template's own sprite there is nothing to measure,
        // and the sheet keeps its size.
        if (GetComponent<ToolkitSlicedSprite>() is not { } sheet || Transform.Find("View")?.GetComponent<ToolkitSlicedSprite>() is not { } view
            || itemTemplate?.GetComponent<ToolkitSlicedSprite>() is not { } row)
            return;
        if (fullHeight is null)
            (fullHeight, fullViewHeight, fullPosition) = (sheet.Dimensions.Y, view.Dimensions.Y, Transform.LocalPosition);
        // The grid keeps its spacing on either side of every row, so two rows stand twice the spacing apart.
        var spacing = gridLayout?.RowSpacing ?? 0;
        // Four rows 40 high with a spacing of 5 take 4 * 50 - 10 + 24 = 214: the outer spacing of
        // the first and last row is taken off and the padding added at both ends.
        var rows = count * (row.Dimensions.Y + 2 * spacing) - 2 * spacing + 2 * ChoicesPadding;
        // What the sheet has outside its view stays the same. With a sheet of 400, a view of 300
        // and rows of 214, the height is 100 + 214 = 314 and the shrink 86; longer lists are
        // capped at 400.
        var height = Math.Min(fullHeight.Value, fullHeight.Value - fullViewHeight + rows);
        var shrink = fullHeight.Value - height;
        sheet.Dimensions = sheet.Dimensions with { Y = height };
        view.Dimensions = view.Dimensions with { Y = fullViewHeight - shrink };
        title?.Transform.LocalPosition = title.Transform.LocalPosition with { Y = height / 2 - TitleDrop };
        // The sheet is sized about its centre, so lowering it by half the shrink keeps the foot in
        // place: 43 down and 157 to the bottom edge make the same 200 as before.
        Transform.LocalPosition = fullPosition - new Vector3(0, shrink / 2, 0);
    }

    protected override bool TakesInputWhileShown => true;

    public override bool HandleInput(InputData data, InputNode node)
    {
        // The base call still does the panel's own handling, but its answer is dropped: input that
        // comes here counts as taken even between the rows.
        base.HandleInput(data, node);
        return true;
    }

    /// <summary>
    /// The count includes one row more than the presets used, for the way to more colours, so the
    /// presets are read up to index count - 2.
    /// </summary>
    private void FillColors(int count)
    {
        SetTitle("chat.settings.changecolor");
        var presets = ChatColorPresets;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            Child<ToolkitSprite>(item, "selectedBg")?.SceneObject.SetActive(i == 0);
            Child<ToolkitText>(item, "IconText")?.SceneObject.SetActive(false);
            var button = item.GetComponentInChildren<Button>();
            var icon = Child<ToolkitSprite>(item, "Icon");
            if (i == count - 1)
            {
                // The last entry leads to the colours that the player does not own yet.
                SetText(item, Locales.Get("chat.settings.morecolors"), ChatSettingsPanel.defaultColor);
                // The text is left out because SetText has just given it its colour.
                DefaultColours(item, textToo: false);
                PlainSprite(item)?.Color = Color.White;
                icon?.SceneObject.SetActive(true);
                icon?.SetSprite("ChatIconStore");
                button?.ScaleOnTouch = true;
                button?.OnTouched = _ => OpenMoreColors();
                continue;
            }

            var preset = presets[i];
            // The default preset has its own picture, shown untinted; the others share one picture
            // and are told apart by the tint of their text colour.
            var isDefault = preset.name == "default";
            SetText(item, ColourName(preset), preset.textColor);
            icon?.SceneObject.SetActive(true);
            icon?.SetSprite(isDefault ? "ChatIconColorGeneric" : "ChatIconColorFG");
            SlicedSprite(item)?.Color = preset.backgroundColor;
            PlainSprite(item)?.Color = isDefault ? Color.White : preset.textColor;
            button?.OnTouched = _ => Choose(chat => chat.ApplyColorPreset(preset));
        }
    }

    private void FillSizes()
    {
        SetTitle("chat.settings.changesize");
        var current = CurrentTextSizePreset.shortName;
        // The pairing stops at the shorter of the two lists, so spare rows in the pool are left
        // untouched.
        foreach (var (item, preset) in items.Zip(ChatTextSizePresets))
        {
            DefaultColours(item, textToo: true);
            Child<ToolkitSprite>(item, "Icon")?.SceneObject.SetActive(false);
            // Presets are matched by short name. The selected row swaps its colours: dark letters
            // on white instead of white letters on dark.
            var selected = preset.shortName == current;
            Child<ToolkitSprite>(item, "selectedBg")?.SceneObject.SetActive(selected);
            if (Child<ToolkitText>(item, "IconText") is { } shortName)
            {
                shortName.SceneObject.SetActive(true);
                // The preset's short name is also its key; each language writes it in its own letters.
                shortName.Text = Locales.GetDefault($"chat.settings.size.{preset.shortName}.short", preset.shortName);
                shortName.Color = selected ? ChatSettingsPanel.defaultColor : Color.White;
                shortName.Commit();
            }

            Child<ToolkitSprite>(item, "IconBg")?.Color = selected ? Color.White : ChatSettingsPanel.defaultColor;
            SetText(item, Locales.Get($"chat.settings.size.{preset.shortName}"), null);
            item.GetComponentInChildren<Button>()?.OnTouched = _ => Choose(chat => chat.ApplyTextSizePreset(preset));
        }
    }

    private void FillLanguages()
    {
        SetTitle("chat.settings.changelanguage");
        var current = ChatLocale;
        foreach (var (item, code) in items.Zip(LocaleCodes.LocalesChat))
        {
            DefaultColours(item, textToo: true);
            // The upper-case code builds both the text key and the sprite name, so "en" gives
            // Locales.Lang.EN and ChatIconEN, while the comparison and the handler use the code as
            // listed.
            var upper = code.ToUpperInvariant();
            SetText(item, Locales.Get($"Locales.Lang.{upper}"), null);
            ShowIcon(item, $"ChatIcon{upper}");
            Child<ToolkitText>(item, "IconText")?.SceneObject.SetActive(false);
            Child<ToolkitSprite>(item, "selectedBg")?.SceneObject.SetActive(code == current);
            item.GetComponentInChildren<Button>()?.OnTouched = _ => ChooseLanguage(code);
        }
    }

    private void FillRooms()
    {
        SetTitle("chat.settings.changeroom");
        // Null while no room preset is current, and then no row is marked.
        var current = CurrentRoomPreset?.roomName;
        foreach (var (item, room) in items.Zip(ChatRoomPresets))
        {
            DefaultColours(item, textToo: true);
            SetText(item, Locales.Get(room.roomName), null);
            ShowIcon(item, $"ChatIcon{room.icon}");
            Child<ToolkitText>(item, "IconText")?.SceneObject.SetActive(false);
            Child<ToolkitSprite>(item, "selectedBg")?.SceneObject.SetActive(room.roomName == current);
            item.GetComponentInChildren<Button>()?.OnTouched = _ => ChooseRoom(room);
        }
    }

    private void Choose(Action<ChatWidgetManager> apply)
    {
        // Without a current chat the choice is not applied, though the settings are still saved.
        if (chatViewManager.Service.CurrentWidgetManager is { } chat)
        {
            apply(chat);
            chat.HideAllPanels();
        }

        GameClient.SaveUserSettings();
    }

    private void ChooseLanguage(string code)
    {
        // The locale is stored first because the calls below take no code:
        // ChangeSpriteWithNewLanguage reads it back from the settings.
        ChatLocale = code;
        GameClient.Current?.ChatClientEntity?.SendChatLanguage();
        chatViewManager.Service.CurrentWidgetManager?.HideAllPanels();
        settingsPanel?.ChangeSpriteWithNewLanguage();
        GameClient.SaveUserSettings();
    }

    private void ChooseRoom(ChatRoomPreset room)
    {
        // The room is stored even when no chat is current. The welcome event is triggered after
        // the old messages are cleared, so that whatever it adds is not cleared along with them.
        Room = room.roomName;
        if (chatViewManager.Service.CurrentWidgetManager is { } chat)
        {
            chat.ApplyRoomPreset(room);
            chat.HideAllPanels();
            chat.ClearMessages();
        }

        commandService.Service.Trigger(new WelcomeMessageEvent());
        GameClient.SaveUserSettings();
    }

    private void OpenMoreColors()
    {
        // The feature switch decides between the campaign's decision point and the web store's
        // popup; without a current scene the second does nothing.
        if (featureService.Service.IsEnabled(BuyColorsFeature))
            CampaignLaunch.KnockDecisionPoint(BuyColorsDecisionPoint);
        else
            CurrentScene?.OpenPopupUnique<PopupStoreWebview>(popup => popup.Init(null, openInventory: false));
    }

    // A colour reads as the player's language names it; one bought that the texts do not know yet keeps the name its item gives it.
    private static string ColourName(ChatTextColorPreset preset) =>
        Locales.HasKey("chat.settings.color." + preset.name) ? Locales.Get("chat.settings.color." + preset.name) : preset.name;

    private void SetTitle(string key)
    {
        if (title is null)
            return;
        title.Text = Locales.Get(key);
        title.Commit();
    }

    private static void ShowIcon(SceneObject item, string sprite)
    {
        if (Child<ToolkitSprite>(item, "Icon") is not { } icon)
            return;
        // FillSizes hides the icon on these same rows, so it has to be switched on again here.
        icon.SceneObject.SetActive(true);
        icon.Color = Color.White;
        icon.SetSprite(sprite);
    }

    private static void DefaultColours(SceneObject item, bool textToo)
    {
        SlicedSprite(item)?.Color = defaultSoftColor;
        if (textToo)
            MainText(item)?.Color = ChatSettingsPanel.defaultColor;
    }

    private static void SetText(SceneObject item, string text, Color? color)
    {
        if (MainText(item) is not { } label)
            return;
        label.Text = text;
        // A null colour leaves the label as it is, for callers that have already set it through
        // DefaultColours.
        if (color is { } tint)
            label.Color = tint;
        label.Commit();
    }

    private static T? Child<T>(SceneObject item, string name) where T : Component =>
        GetChildWidget<T>(name, item);

    // An entry's own parts: its face, the picture over it and its words, as the template lays them out first.
    private static ToolkitSlicedSprite? SlicedSprite(SceneObject item) => item.GetComponentInChildren<ToolkitSlicedSprite>();

    /// <summary>
    /// A sliced sprite is itself a ToolkitSprite, so without the filter the row's face could be
    /// found in place of the picture.
    /// </summary>
    private static ToolkitSprite? PlainSprite(SceneObject item) =>
        item.GetComponentsInChildren<ToolkitSprite>().FirstOrDefault(sprite => sprite is not ToolkitSlicedSprite);

    /// <summary>
    /// Falls back to the first text in the row when the template has no child named Text.
    /// </summary>
    private static ToolkitText? MainText(SceneObject item) => Child<ToolkitText>(item, "Text") ?? item.GetComponentInChildren<ToolkitText>();
}
