/*
 * Asks a child sprite for an account's picture and hides the default face once the load reports
 * success and the widget is still alive. The account comes from a caller of Init or, with
 * UseLocalPlayerAvatar set, from the local player's variables at start and on later updates.
 */
namespace Quorrel.Lobby;

/// <summary>A user's round picture, in place of the default face once it has loaded; the same user is not loaded twice.</summary>
public class WidgetUserCircleAvatar : Node
{
    private Player? listenedPlayer;

    public bool UseLocalPlayerAvatar { get; init; }

    public long LastAccountId { get; private set; } = -1;

    public void Init(long accountId)
    {
        if (accountId == LastAccountId)
            return;
        // Recorded before the load answers, so repeated updates meanwhile start nothing.
        LastAccountId = accountId;
        if (GetChildWidget<AvatarRemoteSprite>("SpriteRemoteUserAvatar") is { } picture)
        {
            picture.SetAvatarSprite(accountId, AvatarType.MediumAvatar, loaded =>
            {
                if (loaded && IsAlive)
                    GetChildSceneObject("DefaultUserAvatar")?.SetActive(false);
            });
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!UseLocalPlayerAvatar || gameClient?.Player is not { } player)
            return;
        listenedPlayer = player;
        // Removing first keeps the handler attached just once, even if it was there already.
        listenedPlayer.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        listenedPlayer.OnUserVariablesUpdated += OnUserVariablesUpdated;
        Init(player.UserVariables.KorvaneId);
    }

    protected override void OnDie()
    {
        listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        base.OnDie();
    }

    private void OnUserVariablesUpdated(bool animate, bool particles) => Init(listenedPlayer?.UserVariables.KorvaneId ?? 0);
}
