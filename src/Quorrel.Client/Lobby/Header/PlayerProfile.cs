/*
 * Fills in the nickname and avatar when the header starts, then listens to the player's variables
 * and redraws the name when it differs from the one last shown. The avatar is set only at the
 * start.
 */
using KorvaneLib;
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>The header's avatar and nickname of the local player.</summary>
public sealed class PlayerProfile : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    private string lastNickname = "";
    /// <summary>
    /// Kept so that OnDie detaches from the very player OnStart attached to, even if the client
    /// holds another by then.
    /// </summary>
    private Player? listenedPlayer;

    public CanvasText? userName;
    public AvatarRemoteImage? userAvatar;

    public void OpenProfilePopup() => viewService.Service.OpenView(viewService.Service.CreateViewRequest<UserProfilePopup>()).Forget();

    internal void OnUserVariablesUpdated(bool animate, bool particles)
    {
        // Variables change for other reasons too, so the label is touched only when the name
        // differs. Without a client the right side is null, which counts as different.
        if (lastNickname != GameClient.Get()?.Player.UserVariables.NickName)
        {
            ShowNickname();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        listenedPlayer = GameClient.Get()?.Player;
        listenedPlayer?.OnUserVariablesUpdated += OnUserVariablesUpdated;
        ShowNickname();
        userAvatar?.SetAvatarSprite(lobbyMode.Service.GetPlayerKorvaneId(), AvatarType.MediumAvatar, null);
    }

    protected override void OnDie()
    {
        if (GameClient.Get() != null)
        {
            listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        }

        base.OnDie();
    }

    private void ShowNickname()
    {
        lastNickname = lobbyMode.Service.GetPlayerNickName();
        userName?.Text = lastNickname;
    }
}
