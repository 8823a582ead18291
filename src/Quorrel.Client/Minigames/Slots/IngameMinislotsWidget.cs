/*
 * On start the button checks the room's settings and shows or hides itself; a touch then asks the
 * current scene for a popup that is set up with MiniGameUid. The opened flag lasts from that
 * request until the popup's OnClosed, so further touches in between do nothing.
 */
namespace Quorrel.Minigames;

/// <summary>The match's slot machine button. It shows only in an older game scene that offers it, and never in a rookie room that hides it.</summary>
public class IngameMinislotsWidget : Button
{
    private const float ShowTime = 0.1f;

    private bool opened;

    public string MiniGameUid { get; set; } = PopupMiniGame.V1_SLOTS;

    public bool IsOpened => opened;

    public void Show()
    {
        ShowNode(true, ShowTime);
        OnTouched = null;
        OnTouched = _ => OpenMinislots();
    }

    public void Hide()
    {
        OnTouched = null;
        ShowNode(false, ShowTime);
    }

    public virtual bool CheckRoomSettings()
    {
        if (GameController.Current?.CurrentScene is not BaseGameScene { HasMinislotsButton: true })
        {
            return false;
        }

        // With no current client the rookie test yields null, which is not true, so the button
        // stays allowed.
        return !DefaultGameServerSettings.Options.RookieHideButtons || GameClient.Current?.GetRoomRookie() != true;
    }

    public virtual void OpenMinislots()
    {
        if (opened || GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        // Set before the request, so that a touch during the call is turned away; a refused
        // request clears it again.
        opened = true;
        var requested = scene.OpenPopup<PopupMiniGame>(popup =>
        {
            popup.Init(MiniGameUid, "");
            popup.OnClosed += _ => opened = false;
        });
        if (!requested)
        {
            opened = false;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CheckRoomSettings())
        {
            Show();
        }
        else
        {
            Hide();
        }
    }
}
