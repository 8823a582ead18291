/*
 * Puts the shown code on the clipboard on a click, then fades a confirmation in and out with
 * MessageFade, keeping the button disabled until the fade ends so that two confirmations can't
 * overlap.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>Copies the match code and says so for a moment.</summary>
public sealed class CopyCodeWidget : Actor, IPostInjectionHook
{
    public const int MESSAGE_DELAY_MS = 3000;

    internal Button copyButton = null!;
    internal CanvasText? codeText;
    internal CanvasGroup doneGroup = null!;
    internal CanvasText? doneText;

    public void PostInjection() => copyButton.Clicked += () => CopyCodeToClipboard().Forget();

    public async FrameTask CopyCodeToClipboard()
    {
        copyButton.Interactable = false;
        Clipboard.Text = codeText?.Text ?? "";
        // The null key leaves the text already in doneText as it is.
        await MessageFade.ShowMessage(doneGroup, doneText, null, MESSAGE_DELAY_MS, DestroyToken);
        copyButton.Interactable = true;
    }

    protected override void OnDie()
    {
        copyButton.RemoveClickListeners();
        base.OnDie();
    }
}
