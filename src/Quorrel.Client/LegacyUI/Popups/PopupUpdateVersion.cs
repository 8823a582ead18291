using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>Asks the player to update the app, with the way to its store page and an exit.</summary>
public class PopupUpdateVersion : Popup
{
    public void Init()
    {
        Closable = false;
        GetChildButton("ButtonExit")?.OnTouched = _ => AppRuntime.Quit();
        GetChildButton("ButtonUpdate")?.OnTouched = _ => Utils.OpenAppPage();
    }
}
