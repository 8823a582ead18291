/*
 * Builds the sheet for PopupPaymentMethod and hands its builder to the system popup templates.
 * Both answers come from the same two helpers, so they differ only in name, tone and height on the
 * sheet.
 */
using Quorrel.Store;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>The two-answer question: the question, then each answer's button with its line of more information under it.</summary>
internal static class PopupPaymentMethodTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupPaymentMethod>(Build);

    public static SceneObject Build()
    {
        var sheet = LegacyKit.Sheet("PopupPaymentMethod.Title", 860,
            LegacyKit.Text("LabelText", TextStyle.Heading, Palette.Ink, wrap: 760).At(0, 250),
            Answer("Button1", Tone.Go).At(0, 70), MoreInfo("LabelMoreInfo1").At(0, -40),
            Answer("Button2", Tone.Info).At(0, -190), MoreInfo("LabelMoreInfo2").At(0, -300),
            LegacyKit.CloseButton(410, 400));
        return SystemPopupTemplates.Root<PopupPaymentMethod>(sheet);
    }

    private static LegacyButton Answer(string name, Tone tone)
    {
        var button = LegacyKit.Button(name, null, tone, 620);
        // The button is made without a text key, and its child Label takes the name LabelButton.
        // Find goes by the name Label, so this must run before anything else renames that child.
        button.Transform.Find("Label")!.SceneObject.Name = "LabelButton";
        return button;
    }

    private static ToolkitText MoreInfo(string name) => LegacyKit.Text(name, TextStyle.Note, Palette.Muted, wrap: 760);
}
