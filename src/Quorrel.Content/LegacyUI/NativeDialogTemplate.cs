using Quorrel.LegacyUI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The in-app dialog: the canvas kit's sheet over a dim, in each of its three arrangements of buttons.</summary>
internal static class NativeDialogTemplate
{
    public static void Register() => PackagedResources.RegisterTemplate(NativeDialog.TemplatePath, Build);

    public static SceneObject Build()
    {
        var layouts = new[]
        {
            Layout(nameof(NativeDialog.DialogLayouts.Horizontal), vertical: false, Tone.Neutral, Tone.Go),
            Layout(nameof(NativeDialog.DialogLayouts.Vertical), vertical: true, Tone.Go, Tone.Neutral),
            Layout(nameof(NativeDialog.DialogLayouts.TermsOfService), vertical: true, Tone.Info, Tone.Info, Tone.Go),
        };
        // Over the splash too: while it shows, this dialog is how the game speaks.
        var root = Kit.Screen(nameof(NativeDialog), [Kit.Dim(), .. layouts.Select(layout => layout.Sheet)]).AboveEverything(order: 300);
        root.Add(new NativeDialog { Layouts = [.. layouts.Select(layout => layout.Layout)] });
        return root;
    }

    private static (Slab Sheet, NativeDialogLayout Layout) Layout(string name, bool vertical, params Tone[] tones)
    {
        // Stacked buttons take most of the sheet's width, which a long choice such as a policy's name needs.
        var buttons = tones.Select((tone, index) => vertical ? Kit.Button($"Button{index}", null, tone).Width(720) : Kit.Button($"Button{index}", null, tone)).ToArray();
        var message = Kit.Text("Message", TextStyle.Body with { Size = 40 });
        var banner = Kit.Banner(null);
        // Stacked or side by side, the buttons' words share one size.
        Component group = vertical ? Kit.Column(buttons).With(new SameTextSize()) : Kit.ButtonRow(buttons);
        var sheet = Kit.Sheet(banner, message, group).At(Placement.Center).With(new PopIn()).Named(name);
        var layout = sheet.Add(new NativeDialogLayout { Title = banner.Label(), Message = message, Buttons = buttons });
        sheet.SceneObject.SetActive(false);
        return (sheet, layout);
    }
}
