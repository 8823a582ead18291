using Quorrel.LegacyUI;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The daily bonus's days in a row, each on a box with its reward, today's under an arrow; today's bonus and the friends' below
/// them, the extra bonus panels, and the share and collect buttons.
/// </summary>
internal static class PopupDailyBonusTemplate
{
    public const string ArtFolder = "Rewards/DailyBonus";
    public const int Days = 5;
    private const float DayWidth = 160;
    private const float DayHeight = 240;
    private const float DayGap = 12;
    private const float DaysY = 290;
    private const float TodayY = -70;
    private const float ExtrasY = -283;
    private const float ButtonsY = -455;
    private const float SheetHeight = 1190;

    public static SpriteCollection Sprites => Art.Collection(ArtFolder);

    public static void Register() => SystemPopupTemplates.Register<PopupDailyBonus>(Build);

    public static SceneObject Build()
    {
        var children = new List<Component>();
        for (var day = 1; day <= Days; day++)
        {
            var x = (day - 3) * (DayWidth + DayGap);
            children.Add(Day($"Day{day}", x));
            if (day == Days)
                children.Add(Day($"Day{day}_Guest", x));
        }

        children.AddRange(Today());
        children.Add(ExtraPanel("PanelExtraBonusCoins", "coin", "LabelCoinsExtraBonus", -190));
        children.Add(ExtraPanel("PanelExtraBonusCredits", "credits", "LabelCreditsExtraBonus", 190));
        var share = LegacyKit.Button("ButtonShare", "PopupDailyBonus.Share", Tone.Info, 300).At(-230, ButtonsY);
        share.SceneObject.SetActive(false);
        children.Add(LegacyKit.ButtonRow(share, LegacyKit.Button("ButtonAccept", "PopupDailyBonus.Accept", Tone.Go, 400).At(150, ButtonsY)));
        var close = LegacyKit.CloseButton().At(410, SheetHeight / 2);
        children.Add(close);
        var sheet = LegacyKit.Sheet("PopupDailyBonus.Title", SheetHeight, [.. children]);

        // In Arabic the days run from the right, as the language reads, and the close box stands at the left corner, where it ends.
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupDailyBonus>(sheet));
    }

    /// <summary>A day's box: its title, its reward and amount, the extra credits, the tick of a day collected, the arrow and the word under it.</summary>
    public static ToolkitSlicedSprite Day(string name, float x)
    {
        var box = new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, "boxDay")
        {
            Dimensions = new Vector2(DayWidth, DayHeight),
            SortingOrder = 2,
        }).At(x, DaysY);
        var title = LegacyKit.Text("LabelDayTitle", TextStyle.Label with { Size = 32 }, Palette.Ink, order: 4).At(0, 84);
        var reward = Sprite("Reward", "coinsDay1", 92, 4).At(0, 22);
        var check = Sprite("RewardCheck", "check", 84, 5).At(0, 22);
        var amount = LegacyKit.Text("LabelAmount", TextStyle.Heading, Palette.Ink, order: 4).At(0, -42);
        var extra = new SceneObject("ExtraCreditSprite");
        extra.AddChild(LegacyKit.Icon("Gem", "credits", 40, order: 4).At(-26, -84).SceneObject);
        extra.AddChild(LegacyKit.Text("LabelExtraCredits", TextStyle.Label with { Size = 30 }, Tone.Neutral.Edge, order: 4).At(16, -86).SceneObject);
        var arrow = Sprite("Arrow", "arrow", 64, 4).At(0, DayHeight / 2 + 50);
        var today = LegacyKit.Text("LabelToday", TextStyle.Label with { Size = 32 }, Color.White, Tone.Neutral.Edge, order: 4).At(0, -DayHeight / 2 - 42);
        foreach (var child in new[] { title.SceneObject, reward.SceneObject, check.SceneObject, amount.SceneObject, extra, arrow.SceneObject, today.SceneObject })
            box.SceneObject.AddChild(child);
        foreach (var text in new[] { title, amount, today })
            (text.WrapWidth, text.Layout.Wrap, text.Layout.AutoSize, text.Layout.MinFontSize) = (text == today ? DayWidth + 8 : DayWidth - 16, false, true, 22);
        box.SceneObject.Add(new DailyBonusDayWidget
        {
            UnselectedPreset = Preset("DailyBonusUnselected", Palette.Muted),
            CollectedDayPreset = Preset("DailyBonusCollectedDay", Tone.Go.Edge),
        });
        return box;
    }

    // Today's reward on the left; on the right the friends counted, what each adds, and the total.
    private static IEnumerable<Component> Today()
    {
        yield return new SceneObject("PanelToday").Add(new ToolkitSlicedSprite(Sprites, "boxDayUnselected")
        {
            Dimensions = new Vector2(800, 250),
            SortingOrder = 1,
        }).At(0, TodayY);
        yield return LegacyKit.Label("LabelTodayCaption", "PopupDailyBonus.TodayBonus", TextStyle.Caption, Palette.Muted, order: 4).At(-200, TodayY + 80);
        yield return Sprite("SpriteTodaysPrice", "coinsDay3", 110, 4).At(-280, TodayY - 10);
        yield return LegacyKit.Text("LabelTodaysPrice", TextStyle.Title, Palette.Ink, order: 4).At(-130, TodayY - 14);
        // The gems that today's day adds, under its main reward, as the day's box on the strip shows them.
        var extra = new SceneObject("TodaysExtraCredits");
        extra.AddChild(LegacyKit.Icon("Gem", "credits", 44, order: 4).At(-176, TodayY - 84).SceneObject);
        extra.AddChild(LegacyKit.Text("LabelTodaysExtraCredits", TextStyle.Label, Tone.Neutral.Edge, order: 4).At(-124, TodayY - 86).SceneObject);
        extra.SetActive(false);
        yield return extra.Transform;
        yield return LegacyKit.Label("LabelFriendsCaption", "PopupDailyBonus.FriendsBonus", TextStyle.Caption, Palette.Muted, order: 4).At(200, TodayY + 80);
        yield return Sprite("SpriteFriends", "friends", 60, 4).At(70, TodayY + 14);
        yield return LegacyKit.Text("LabelNumFriends", TextStyle.Heading, Palette.Ink, order: 4).At(130, TodayY + 12);
        yield return LegacyKit.Text("LabelTimes", TextStyle.Heading, Palette.Muted, order: 4).At(182, TodayY + 12).Saying("×");
        yield return LegacyKit.Icon("SpriteFriendsCoin", "coin", 50, order: 4).At(236, TodayY + 14);
        yield return LegacyKit.Text("LabelFriendsPrice", TextStyle.Heading, Palette.Ink, order: 4).At(300, TodayY + 12);
        yield return LegacyKit.Label("LabelFriendsTotalCaption", "PopupDailyBonus.Total", TextStyle.Caption, Palette.Muted, order: 4).At(130, TodayY - 60);
        yield return LegacyKit.Text("LabelFriendsTotal", TextStyle.Heading, Tone.Go.Edge, order: 4).At(270, TodayY - 60);
    }

    private static ToolkitSlicedSprite ExtraPanel(string name, string icon, string label, float x)
    {
        // Tall enough for the caption and the amount to stand on two lines of their own in a script with tall letters too.
        var panel = LegacyKit.Slab(name, Tone.Reward, 340, 136, order: 2).At(x, ExtrasY);
        panel.SceneObject.AddChild(LegacyKit.Icon("Icon", icon, 70, order: 4).At(-110, 8).SceneObject);
        panel.SceneObject.AddChild(LegacyKit.Label("Caption", "PopupDailyBonus.ExtraBonus", TextStyle.Caption, Color.White, Tone.Reward.Edge, order: 4).At(40, 32).SceneObject);
        panel.SceneObject.AddChild(LegacyKit.Text(label, TextStyle.Heading, Color.White, Tone.Reward.Edge, order: 4).At(40, -20).SceneObject);
        return panel;
    }

    private static ToolkitSlicedSprite Sprite(string name, string sprite, float size, int order) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });

    private static ShaderPreset Preset(string name, Color tint) => new() { Name = name, UseDefaultShader = true, VertextColor = tint };

    private static ToolkitText Saying(this ToolkitText text, string words)
    {
        text.Text = words;
        return text;
    }
}
