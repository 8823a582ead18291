/*
 * Seats the players of a pairs match around the local player and marks the owner and the local
 * player's partner. PostInjection hides every seat and, for a pairs match only, subscribes to
 * status and owner changes and draws the status already known. Each status with players rebuilds
 * all seats: BuildPlayers fills the boxes, then UpdateWidgets sets the marks by comparing them. In
 * other matches the seats stay hidden and nothing is subscribed.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;

namespace Quorrel.Lobby;

/// <summary>The four seats of a pairs match's waiting room, the local player in the first, with the owner's crown and the pairs.</summary>
public sealed class PlayerAvatarsView : Actor, IPostInjectionHook
{
    public const int MAIN_PLAYER_INDEX = 0;
    public const int PLAYER_BOXES = 4;
    /// <summary>
    /// Marks an empty box; UpdateWidgets skips boxes that carry it.
    /// </summary>
    public const long INVALID_ID = 0;

    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> holder = null!;
    [InjectionPoint] private readonly ServiceBridge<IOwnerProvider> owner = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatus = null!;
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxClient> client = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayersProvider> players = null!;

    internal Avatar[] playerAvatars = [];

    /// <summary>
    /// Also records whether the events were subscribed, so OnDie detaches only what SetupPairs
    /// attached.
    /// </summary>
    private bool isPairs;
    /// <summary>
    /// The local player's position on the server's side, which the other seats are counted from.
    /// BuildPlayers must set it before GetPlayerBoxPosition is used.
    /// </summary>
    private int localPlayerPosition = -1;
    private long ownerId;

    public sealed class Avatar
    {
        public AvatarWidget Widget { get; init; } = null!;

        public long Id { get; set; }
    }

    public IReadOnlyList<Avatar> PlayerAvatars => playerAvatars;

    public void PostInjection()
    {
        HideAll();
        isPairs = StartFriendlyBattlePopup.IsPairs(holder.Service);
        if (isPairs)
        {
            SetupPairs();
        }
    }

    public void PlayerStatusUpdated(IPlayerStatus status)
    {
        // An empty list is ignored and the seats stay as drawn; BuildPlayers would throw on it, as
        // it needs the local player in the list.
        if (status.Players is { Count: > 0 } seated)
        {
            BuildPlayers(seated);
        }
    }

    public void OwnerUpdated(long id) => ownerId = id;

    public bool IsLocalPlayer(long playerId) => playerId == client.Service.GetPlayerKorvaneId();

    /// <summary>
    /// Rotates positions so that the local player lands in box 0. C#'s remainder keeps the sign of
    /// a negative number, hence the added 4: with the local player at 3, a player at 1 gives -2,
    /// then 2, so box 2.
    /// </summary>
    public int GetPlayerBoxPosition(IPlayerStatusDataWrapper player) => ((player.Position - localPlayerPosition) % PLAYER_BOXES + PLAYER_BOXES) % PLAYER_BOXES;

    protected override void OnDie()
    {
        if (isPairs)
        {
            playerStatus.Service.PlayerStatusUpdated -= PlayerStatusUpdated;
            owner.Service.OwnerUpdated -= OwnerUpdated;
        }

        base.OnDie();
    }

    private void SetupPairs()
    {
        playerStatus.Service.PlayerStatusUpdated += PlayerStatusUpdated;
        owner.Service.OwnerUpdated += OwnerUpdated;
        // Events report only later changes, so a status that arrived before the subscription is
        // drawn here.
        if (playerStatus.Service.Status is { } status)
        {
            PlayerStatusUpdated(status);
        }

        // An OwnerId of -1 is passed over and ownerId keeps its value.
        if (owner.Service.OwnerId != -1)
        {
            ownerId = owner.Service.OwnerId;
        }
    }

    private void BuildPlayers(List<IPlayerStatusDataWrapper> seated)
    {
        HideAll();
        var local = seated.Find(player => IsLocalPlayer(player.KorvaneId))
            ?? throw new InvalidOperationException("No local player was found on the player status list");
        localPlayerPosition = local.Position;
        foreach (var player in seated)
        {
            var box = playerAvatars[IsLocalPlayer(player.KorvaneId) ? MAIN_PLAYER_INDEX : GetPlayerBoxPosition(player)];
            box.Id = player.KorvaneId;
            // -3 is passed as the partner zone when the provider has no player for this position.
            box.Widget.DrawPlayerInfo(player, players.Service.GetPlayerByZone(player.Position)?.PartnerZone ?? -3);
        }

        // Runs after the loop, since finding the partner needs the local box's partner zone, and
        // the local player may come anywhere in the list.
        UpdateWidgets();
    }

    private void UpdateWidgets()
    {
        var localIsOwner = IsLocalPlayer(ownerId);
        var localPartnerZone = playerAvatars[MAIN_PLAYER_INDEX].Widget.PartnerZone;
        foreach (var box in playerAvatars.Where(box => box.Id != INVALID_ID))
        {
            var isLocal = IsLocalPlayer(box.Id);
            var isPartner = !isLocal && box.Widget.PlayerZone == localPartnerZone;
            box.Widget.SetCrown(box.Id == ownerId);
            box.Widget.SetPairState(isPartner);
            // Only the owner gets the selector, and only on players who are neither the owner nor
            // already the partner.
            box.Widget.SetSelectorButtonState(localIsOwner && !isLocal && !isPartner);
        }
    }

    private void HideAll()
    {
        foreach (var box in playerAvatars)
        {
            box.Id = INVALID_ID;
            box.Widget.SceneObject.SetActive(false);
        }
    }
}
