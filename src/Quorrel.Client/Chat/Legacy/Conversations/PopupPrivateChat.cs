using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.UI;

/// <summary>
/// Holds the private chat: the list of conversations and the conversation opened from it. Its back button closes it, and it takes the
/// place of the options menu it was opened from.
/// </summary>
public class PopupPrivateChat : Popup
{
    internal KorvaneLib.Button? backButton;

    protected override void OnAwake()
    {
        base.OnAwake();
        backButton?.OnTouched = _ => Close();
        GameController.GetCurrentScene()?.ClosePopup<PopupMenuOptions>();
    }
}
