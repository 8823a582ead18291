using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Chat;

/// <summary>
/// The chat's settings menu and, beside it, the list of the choices of one setting: cream sheets of rows, each row a soft slab with
/// its icon on a round badge and its words, and a blue frame round the row in use.
/// </summary>
internal static class ChatSettingsTemplates
{
    private const int Order = 20;
    private const float RowWidth = 420;
    private const float RowHeight = 96;

    // The grid keeps this much room on either side of each row, so that two rows stand twice as far apart.
    private const float RowSpacing = 10;

    // What a sheet keeps round its view: its title above and its edges.
    private const float SheetFrame = 110;

    private const int LongestChoices = 8;

    // The menu's entries as the server lists them: full screen, text size, text colour, language and the report.
    private const int MenuEntries = 5;

    // Where the list's sheet stands, below the holder's centre.
    private const float SubPanelFoot = -330;

    private static float SheetHeight(int rows) =>
        rows * (RowHeight + 2 * RowSpacing) - 2 * RowSpacing + 2 * ChatSettingsSubPanel.ChoicesPadding + SheetFrame;

    /// <summary>The menu and the list under one holder, which the chat keeps beside its settings button.</summary>
    public static (SceneObject Holder, ChatSettingsPanel Panel, ChatSettingsSubPanel SubPanel) Build(float subPanelOffset)
    {
        var holder = new SceneObject("SettingsPanelHolder");
        // The menu is as tall as its rows with the room the grid leaves on either side of each, and stands on the list's foot.
        var menuHeight = SheetHeight(MenuEntries);
        var (menuRoot, menuGrid) = Sheet("SettingsPanel", "chat.settings.title", RowWidth + 60, menuHeight);
        menuRoot.Transform.LocalPosition = new Vector3(0, SubPanelFoot + menuHeight / 2, 0);
        var menu = menuRoot.Add(new ChatSettingsPanel
        {
            itemTemplate = new Template("SettingsItem", () => Row("SettingsItem", Tone.Info)),
            reportItemTemplate = new Template("SettingsReportItem", () => Row("SettingsReportItem", Tone.Danger)),
            gridLayout = menuGrid,
            title = menuRoot.Transform.Find("LabelTitle")!.GetComponent<ToolkitText>(),
        });
        // The list is the longer of the two, tall enough for its longest list, the six colours of the store with the chat's own and
        // the way to more; it stands on the menu's foot and rises above the menu's top. A shorter list shrinks it to its rows.
        var subHeight = SheetHeight(LongestChoices);
        var (subRoot, subGrid) = Sheet("SettingsSubPanel", null, RowWidth + 60, subHeight);
        subRoot.Transform.LocalPosition = new Vector3(subPanelOffset, SubPanelFoot + subHeight / 2, 0);
        var sub = subRoot.Add(new ChatSettingsSubPanel
        {
            itemTemplate = new Template("SettingsChoice", () => Row("SettingsChoice", Tone.Info)),
            gridLayout = subGrid,
            title = subRoot.Transform.Find("LabelTitle")!.GetComponent<ToolkitText>(),
            settingsPanel = menu,
        });
        menu.subPanel = sub;
        holder.AddChild(menuRoot);
        holder.AddChild(subRoot);
        menuRoot.SetActive(false);
        subRoot.SetActive(false);
        return (holder, menu, sub);
    }

    private static (SceneObject Root, GridLayout Grid) Sheet(string name, string? titleKey, float width, float height)
    {
        var sheet = ChatArt.Slice(name, "bubble", width, height, Order);
        sheet.Color = Palette.Cream;
        var root = sheet.SceneObject;
        var title = titleKey is null ? LegacyKit.Text("LabelTitle", TextStyle.Label, Palette.Ink, order: Order + 2)
            : LegacyKit.Label("LabelTitle", titleKey, TextStyle.Label, Palette.Ink, order: Order + 2);
        LegacyKit.FitTo(title, width - 40, TextStyle.Caption.Size);
        root.AddChild(title.At(0, height / 2 - 46).SceneObject);
        var view = root.AddChild("View");
        view.Transform.LocalPosition = new Vector3(0, -30, 0);
        view.Add(new ToolkitSlicedSprite(ChatArt.Sprites, "white") { Dimensions = new Vector2(width - 40, height - SheetFrame), Color = Color.Clear });
        view.Add<AnchorTransform>();
        var content = root.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, -30, 0);
        content.Add<AnchorTransform>();
        var grid = content.AddChild("Grid").Add(new GridLayout { MaxCols = 1, RowSpacing = RowSpacing, Mode = ScrollDirection.Free });
        return (root, grid);
    }

    // A row: its face first (the first sliced sprite, which a list tints), the frame of the choice in use, the round badge behind the
    // icon, the icon itself (the first plain sprite), the short name that takes the icon's place for a size, and the words.
    private static SceneObject Row(string name, Tone tone)
    {
        var face = ChatArt.Slice(name, "bubble", RowWidth, RowHeight, Order + 1);
        face.Color = tone == Tone.Danger ? Tone.Danger.Light : ChatSettingsSubPanel.defaultSoftColor;
        var root = face.SceneObject;
        var selected = ChatArt.Slice("selectedBg", "bubble-border", RowWidth + 12, RowHeight + 12, Order);
        selected.Color = Tone.Info.Face;
        selected.SceneObject.SetActive(false);
        root.AddChild(selected.SceneObject);
        var badge = ChatArt.Slice("IconBg", "circle", 72, 72, Order + 2).At(-RowWidth / 2 + 52, 2);
        badge.Color = tone == Tone.Danger ? Tone.Danger.Face : ChatSettingsPanel.defaultColor;
        root.AddChild(badge.SceneObject);
        var icon = new SceneObject("Icon").Add(new ToolkitSprite(ChatArt.Sprites, "ChatIconTextSize") { SortingOrder = Order + 3 });
        icon.Transform.LocalScale = new Vector3(0.46f, 0.46f, 1);
        root.AddChild(icon.At(-RowWidth / 2 + 52, 2).SceneObject);
        var shortName = LegacyKit.Text("IconText", TextStyle.Label, Color.White, order: Order + 4).At(-RowWidth / 2 + 52, 4);
        LegacyKit.FitTo(shortName, 64, TextStyle.Caption.Size);
        shortName.SceneObject.SetActive(false);
        root.AddChild(shortName.SceneObject);
        var text = LegacyKit.Text("Text", TextStyle.Label, tone == Tone.Danger ? Color.White : ChatSettingsPanel.defaultColor,
            tone == Tone.Danger ? Tone.Danger.Edge : null, order: Order + 3);
        text.Anchor = AnchorPoint.MiddleLeft;
        LegacyKit.FitTo(text, RowWidth - 120, TextStyle.Caption.Size);
        root.AddChild(text.At(-RowWidth / 2 + 104, 4).SceneObject);
        root.Add(new LegacyButton { ScaleOnTouch = false });
        ChatArt.OnLayer(root);
        return LegacyKit.Mirrored(root);
    }
}
