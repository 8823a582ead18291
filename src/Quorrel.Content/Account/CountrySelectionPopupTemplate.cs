/*
 * Builds the country popup and, separately, the row that stands for one country in it. Build wires
 * the dialog's parts into a CountrySelectionPopup and loads the row's template by WidgetPath,
 * under which BuildWidget must already be registered.
 */
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>A list of flags and names under the dialog's banner, with the chosen country marked.</summary>
internal static class CountrySelectionPopupTemplate
{
    public const string WidgetPath = "Templates/Account/CountryWidget";

    public static CountrySelectionPopup Build()
    {
        var list = Kit.Scroll("Countries").Size(780, 1100);
        var confirm = Kit.Button("Confirm", "profile.CountryConfirm", Tone.Go);
        var close = Kit.CloseButton();
        var root = Kit.Dialog(nameof(CountrySelectionPopup), "profile.CountryTitle", list, confirm, close);

        // The list starts fully transparent through its CanvasGroup and stays so until the alpha
        // is raised.
        var popup = root.Add(new CountrySelectionPopup
        {
            widgetPrefab = Redirector.LoadResource<Template>(WidgetPath)!,
            widgetsContainer = list.Content!.Transform,
            scrollRect = list,
            canvasGroup = list.Add(new CanvasGroup { Alpha = 0 }),
        });
        // Hooked up last, since the handlers are methods of the popup that has just been made.
        confirm.Clicked += popup.ConfirmSelection;
        close.Clicked += popup.Exit;
        return popup;
    }

    public static SceneObject BuildWidget()
    {
        var flag = Kit.RemotePicture("Flag").Size(96);
        var mark = Kit.Icon(Icons.Tick, 64).Named("SelectedLayer").Tinted(Tone.Go.Face).Hidden();
        // The name's text is made inside the nested call and handed out through As, so the widget
        // below can refer to it.
        var row = Kit.Tappable("CountryWidget",
            Kit.ListRow("Row", flag, Kit.Text("CountryName", TextStyle.Label).Left().Grow().As(out var name), mark).Fill());
        row.Height(Sizes.Row);
        row.Add(new CountryWidget { flagImage = flag, countryNameText = name, selectedLayer = mark.SceneObject, button = row });
        return row.SceneObject;
    }
}
