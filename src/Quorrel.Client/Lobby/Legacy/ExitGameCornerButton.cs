using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>The corner menu's way out: it asks the scene, as the back key does; in a rookie room the server may hide it.</summary>
public class ExitGameCornerButton : CornerMenuButton
{
    public override void NotifyTouched()
    {
        base.NotifyTouched();
        CurrentScene?.OnBackButtonPressed();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (DefaultGameServerSettings.Options.RookieHideButtons)
            this.SetActive(gameClient?.GetRoomRookie() != true);
    }
}
