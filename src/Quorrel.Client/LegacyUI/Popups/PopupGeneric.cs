/*
 * Looks up its three buttons on waking and makes each close the popup, while Init later fills in
 * the texts and picks the buttons to show. Init uses the buttons found in OnAwake, so it has to
 * run after it. Labels and buttons that the template lacks are skipped.
 */
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.LegacyUI;

/// <summary>The older dialog: a title, a text and up to two answers. It only closes; callers hang their results on its buttons.</summary>
public class PopupGeneric : Popup
{
    public enum ResultCode
    {
        Accept,
        Cancel,
        Close,
    }

    public Button? buttonClose { get; private set; }

    public Button? buttonAccept { get; private set; }

    public Button? buttonCancel { get; private set; }

    /// <param name="numButtons">Below 0 none; 0 or 1 the accept and close buttons; more adds the cancel button.</param>
    public void Init(string? title, string? desc, int numButtons, string? acceptKey = null, string? cancelKey = null)
    {
        GetChildLabel("LabelTitle")?.Text = title ?? "";
        GetChildLabel("LabelDesc")?.Text = desc ?? "";
        Relabel(buttonAccept, "LabelAccept", acceptKey);
        Relabel(buttonCancel, "LabelCancel", cancelKey);
        ShowButtons(numButtons);
    }

    public virtual void InitButtons()
    {
        buttonClose = GetChildButton("ButtonClose");
        buttonAccept = GetChildButton("ButtonAccept");
        buttonCancel = GetChildButton("ButtonCancel");
        // The handler is assigned, not added, so a caller that assigns its own replaces this
        // Close.
        foreach (var button in new[] { buttonClose, buttonAccept, buttonCancel })
            button?.OnTouched = _ => Close();
    }

    public virtual void ShowButtons(int numButtons)
    {
        buttonClose?.SetActive(numButtons >= 0);
        buttonAccept?.SetActive(numButtons >= 0);
        buttonCancel?.SetActive(numButtons > 1);
        // With 2 the accept button takes the marker's position, if the template has one; with 1 it
        // is not moved.
        if (numButtons > 1 && buttonAccept != null && GetChildTransform("VirtualButtonAcceptPosition") is { } place)
            buttonAccept.Transform.LocalPosition = place.LocalPosition;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Closable = false;
        InitButtons();
    }

    private static void Relabel(Button? button, string name, string? key)
    {
        // Without a key the label keeps the template's own text.
        if (button == null || string.IsNullOrEmpty(key) || Node.GetChildWidget<ToolkitText>(name, button) is not { } label)
            return;
        var text = Locales.Get(key);
        // The localizing component goes first, so that it can't act on the label after the new
        // text is set. The limit only grows: 10 with a text of 14 becomes 14, while 20 stays 20.
        label.GetComponent<LocalizedLabel>()?.DestroyNow();
        label.MaxChars = Math.Max(label.MaxChars, text.Length);
        label.Text = text;
    }
}
