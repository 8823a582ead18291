using Quorrel.LegacyUI;

namespace Quorrel.Content.Chat.Legacy;

/// <summary>The older chat's rules, with the way to a report, and the report: the recent chat in a box that scrolls, and the complaint.</summary>
internal static class ChatReportTemplates
{
    private const float BoxWidth = 780;
    private const float BoxHeight = 360;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupRules>(BuildRules);
        SystemPopupTemplates.Register<PopupReportChat>(BuildReport);
    }

    public static SceneObject BuildRules()
    {
        var rules = LegacyKit.Label("LabelRules", "PopupRules.Text", TextStyle.Body with { Size = 38 }, Palette.Ink);
        rules.WrapWidth = 760;
        var report = LegacyKit.Button("ButtonReport", "PopupRules.Report", Tone.Danger, 520).At(0, -300);
        var sheet = LegacyKit.Sheet("PopupRules.Title", 860, rules.At(0, 40), report, LegacyKit.CloseButton(410, 400));
        return SystemPopupTemplates.Root<PopupRules>(sheet);
    }

    public static SceneObject BuildReport()
    {
        var box = LegacyKit.Slab("ChatBox", Tone.Cream, BoxWidth, BoxHeight, order: 2).At(0, 250);
        box.Color = Palette.Sand;
        var region = LegacyKit.MaskRegion(box.SceneObject, "ReportChat", new Vector2(BoxWidth - 24, BoxHeight - 24));
        var zone = new SceneObject("ScrollZone");
        zone.Add(new ScrollZone());
        // The report's own text, sent as it stands, is laid out unseen; the lines the player reads stand over it with a space after
        // each name, which the sent text has not.
        foreach (var (name, color) in new[] { ("LabelMessages", Color.Clear), ("LabelMessagesShown", Palette.Ink) })
        {
            var lines = LegacyKit.Text(name, TextStyle.Body with { Size = 32 }, color, order: 3, wrap: BoxWidth - 60);
            // The lines hang from the side where reading starts, so that a long line's second half starts there too.
            var side = Kit.RightToLeft ? -1 : 1;
            lines.Anchor = Kit.RightToLeft ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft;
            lines.At(side * (30 - (BoxWidth / 2)), (BoxHeight / 2) - 24).MaskedBy(region);
            zone.AddChild(lines.SceneObject);
        }

        box.SceneObject.AddChild(zone);

        var prompt = LegacyKit.Label("LabelPrompt", "PopupReportChat.Prompt", TextStyle.Label, Palette.Ink).At(0, 20);
        var field = LegacyKit.TextField("TextField", "PopupReportChat.Placeholder", BoxWidth, limit: 60).At(0, -90);
        field.Label!.SceneObject.Name = "LabelUserMessage";
        var counter = LegacyKit.Text("LabelMaxCharacters", TextStyle.Caption, Palette.Muted).At(Kit.RightToLeft ? -320 : 320, -180);
        var no = LegacyKit.Button("ButtonNo", "PopupReportChat.No", Tone.Neutral, 360).At(-200, -320);
        var yes = LegacyKit.Button("ButtonYes", "PopupReportChat.Yes", Tone.Danger, 360).At(200, -320);
        var sheet = LegacyKit.Sheet("PopupReportChat.Title", 1060, box, prompt, field, counter, no, yes, LegacyKit.CloseButton(410, 500));
        return SystemPopupTemplates.Root<PopupReportChat>(sheet);
    }
}
