/*
 * Builds a general dialog with optional icon, texts and answer buttons. Build lays out the
 * widgets, hands them to a GenericPopup component that fills and shows them, then ties the clicks
 * to it. UIContent registers Build as a view.
 */
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Content;

internal static class GenericPopupTemplate
{
    /// <summary>
    /// UIContent registers the sprites found under this folder, and the icon's binding takes it as
    /// atlasTag, so both follow a change here.
    /// </summary>
    public const string IconFolder = "Feedback";

    public static GenericPopup Build()
    {
        var root = Kit.Dialog(nameof(GenericPopup), Kit.Banner(null).As(out var banner),
            Kit.Picture("Icon").Size(180).Hidden().As(out var icon),
            Kit.Text("Subtitle", TextStyle.Title).As(out var subtitle),
            Kit.Text("Message", TextStyle.Body with { Size = 40 }).As(out var message),
            Kit.Row(
                Kit.Button("Cancel", null, Tone.Neutral).As(out var cancel),
                Kit.Button("Confirm", null).As(out var confirm)).Pad(new Insets(0, 0, Sizes.Gap, 0)),
            Kit.CloseButton().As(out var close));

        // For problems that the player cannot play past: it hides the game, and a tap on it closes nothing.
        var customDim = root.AddChild(Kit.Dim().Named("CustomDim").Tinted(Palette.Night.WithAlpha(0.94f)).SceneObject);
        // First among its siblings, it is drawn behind the dialog's parts instead of over them.
        customDim.Transform.SetAsFirstSibling();

        // The lookup of "Dim" relies on the name Kit.Dialog gives its own dim; without that child,
        // building throws.
        var popup = root.Add(new GenericPopup
        {
            closeButton = close.SceneObject,
            cancelButton = cancel.SceneObject,
            defaultDim = root.Transform.Find("Dim")!.SceneObject,
            customDim = customDim,
            titleLayer = banner.SceneObject,
            icon = icon.Add(new ImageBinding { atlasTag = IconFolder }),
            title = banner.Label(),
            subtitle = subtitle,
            message = message,
            confirmMessage = confirm.Label(),
            cancelMessage = cancel.Label(),
            markConfirmDestructive = destructive => confirm.GetComponent<Slab>()!.Tone = destructive ? Tone.Danger : Tone.Go,
        });
        confirm.Clicked += popup.Accept;
        cancel.Clicked += popup.Cancel;
        close.Clicked += popup.Exit;
        return popup;
    }
}
