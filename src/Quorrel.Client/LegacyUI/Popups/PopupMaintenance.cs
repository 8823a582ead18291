using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>Tells the player that the servers are down for maintenance, with a retry and an exit.</summary>
public class PopupMaintenance : Popup
{
    public void Init(Action? retry)
    {
        Closable = false;
        GetChildButton("ButtonRetry")?.OnTouched = _ =>
        {
            retry?.Invoke();
            Close();
        };
        GetChildButton("ButtonExit")?.OnTouched = _ => AppRuntime.Quit();
    }
}
