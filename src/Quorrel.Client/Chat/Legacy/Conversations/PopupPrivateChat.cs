using KorvaneLib;
using Quorrel.UI;

/// <summary>Holds the private chat: the list of conversations and the conversation opened from it. Its back button closes it.</summary>
public class PopupPrivateChat : Popup
{
    internal KorvaneLib.Button? backButton;

    protected override void OnAwake()
    {
        base.OnAwake();
        backButton?.OnTouched = _ => Close();
    }
}
