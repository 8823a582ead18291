using Quorrel.LegacyUI;
using Quorrel.UI;

using Quorrel.Content;

namespace Quorrel.Workbench;

/// <summary>The older screens' popups and the in-app dialog, in the kit's look, filled as their callers fill them.</summary>
internal sealed class LegacyPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-generic", _ => Popup<PopupGeneric>(popup => popup.Init("Leave the table?", "Your seat is kept for a minute.", 2))),
        new("legacy-system", _ => Popup<PopupSystem>(popup => popup.Init("You need 500 more coins to sit at this table.", 2, "", true, null))),
        new("legacy-error", _ => Popup<PopupError>(popup => popup.SetModal(true).SetText("The nickname is already taken."))),
        new("legacy-loading", _ => Popup<PopupLoading>(popup => popup.WaitForFramesAndExec(2, () =>
        {
            popup.SetTextLocale("PopupLoading.loading");
            popup.SetOptionalMessage("Shuffling the dice");
            popup.SetProgress(0.6f);

            // The bar takes its default on its own first frame, which is the one after it is shown.
            popup.WaitForFramesAndExec(2, () => popup.SetProgress(0.6f));
        }))),
        new("legacy-maintenance", _ => Popup<PopupMaintenance>(popup => popup.Init(null))),
        new("legacy-dialog", _ => Dialog(NativeDialog.DialogLayouts.Horizontal, "Cancel", "Retry")),
        new("legacy-dialog-terms", _ => Dialog(NativeDialog.DialogLayouts.TermsOfService, "Terms", "Privacy", "Accept")),
    ];

    private static void Popup<T>(Action<T> fill) where T : Popup
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{typeof(T).Name}")!.Instantiate().GetComponent<T>()!;
        popup.PreInit();
        fill(popup);
    }

    private static void Dialog(NativeDialog.DialogLayouts layout, params string[] buttons)
    {
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        NativeDialog.ShowDialog(layout, "Can't reach the table", "Check your connection, then try again.", null, null, buttons);
    }
}
