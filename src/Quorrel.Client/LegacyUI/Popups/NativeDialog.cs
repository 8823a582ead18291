using Button = Quorrel.UI.Button;

namespace Quorrel.LegacyUI;

/// <summary>
/// A small modal dialog on its own canvas, independent of the sprite toolkit and of any scene, so that it can show over the splash
/// screen and between scenes. A press reports its button to a callback that decides whether the dialog goes.
/// </summary>
public class NativeDialog : Actor
{
    public const string TemplatePath = "Templates/NativeDialog";

    private static readonly SimpleMutex showingMutex = new(TemplatePath);

    private Canvas? canvas;
    private NativeDialogLayout? currentLayout;
    private Action? onClose;
    private Func<NativeDialog, Button, int, bool> callback = static (_, _, _) => true;

    public enum DialogLayouts
    {
        Horizontal,
        Vertical,
        TermsOfService,
    }

    /// <summary>True while at least one dialog is on screen.</summary>
    public static bool IsShowing => !showingMutex.IsOpen;

    /// <summary>Indexed by <see cref="DialogLayouts"/>.</summary>
    public NativeDialogLayout[] Layouts { get; set; } = [];

    public NativeDialogLayout? CurrentLayout => currentLayout;

    /// <param name="callback">Gets the dialog, the button and its index, and answers whether to close; without one any button closes.</param>
    /// <param name="buttons">The button texts by index; a missing or empty one hides its button.</param>
    public static NativeDialog? ShowDialog(
        DialogLayouts layout, string title, string message, Func<NativeDialog, Button, int, bool>? callback, Action? onClose,
        params string[] buttons)
    {
        if (Redirector.LoadResource<Template>(TemplatePath)?.Instantiate() is not { } instance
            || instance.GetComponentInChildren<NativeDialog>(includeInactive: true) is not { } dialog)
        {
            KVLog.E(LogCat.UI, "Failed to load native dialog from Templates/NativeDialog");
            return null;
        }

        dialog.InitDialog(layout, title, message, callback, onClose, buttons);
        GlobalEventManager.TriggerEvent(new NativeDialogOpenedEvent(dialog));
        showingMutex.Acquire();
        return dialog;
    }

    public void InitDialog(
        DialogLayouts layout, string title, string message, Func<NativeDialog, Button, int, bool>? callback, Action? onClose,
        string[] buttons)
    {
        SceneObject.KeepAcrossLoads();
        foreach (var each in Layouts)
            each.SetActive(false);
        currentLayout = Layouts[(int)layout];
        for (var i = 0; i < currentLayout.Buttons.Length; i++)
        {
            var button = currentLayout.Buttons[i];
            var text = i < buttons.Length ? buttons[i] : null;
            button.SetActive(!string.IsNullOrEmpty(text));
            if (string.IsNullOrEmpty(text))
                continue;
            if (button.GetComponentInChildren<CanvasText>(includeInactive: true) is { } label)
                label.Text = text;
            var index = i;
            button.Clicked += () => Press(button, index);
        }

        currentLayout.Title.Text = title;
        currentLayout.Message.Text = message;
        if (callback is not null)
            this.callback = callback;
        this.onClose = onClose;
        currentLayout.SetActive(true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        canvas = GetComponentInParent<Canvas>(includeInactive: true);
        canvas?.Camera = Camera.Main;
    }

    protected override void OnDie()
    {
        GlobalEventManager.TriggerEvent(new NativeDialogClosedEvent(this));
        onClose.SafeInvoke();
        showingMutex.Release();
        base.OnDie();
    }

    private void Press(Button button, int index)
    {
        bool close;
        try
        {
            close = callback(this, button, index);
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.UI, failure, "The dialog's button {0} failed", index);
            close = false;
        }

        if (close && !IsDestroyed)
            SceneObject.Destroy();
    }
}
