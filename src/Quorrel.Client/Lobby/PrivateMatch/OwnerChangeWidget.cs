/*
 * Listens for owner changes and compares the new owner's id with the local player's, showing the
 * host or guest layout to match. Nothing is replayed at subscription, so the layouts keep their
 * earlier state until the first change arrives.
 */
using Quorrel.Application.DataProviders;

namespace Quorrel.Lobby;

/// <summary>Switches the waiting room to the owner's layout when ownership passes to this player, and tells them for a while.</summary>
public sealed class OwnerChangeWidget : Actor, IPostInjectionHook
{
    public const int NOTICE_DELAY_MS = 5000;

    [InjectionPoint] private readonly ServiceBridge<IOwnerProvider> owner = null!;
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxClient> client = null!;

    internal SceneObject? hostLayout;
    internal SceneObject? guestLayout;
    internal CanvasGroup? notice;

    public void PostInjection() => owner.Service.OwnerUpdated += OwnerUpdated;

    public void OwnerUpdated(long id)
    {
        var own = client.Service.GetPlayerKorvaneId();
        // Checked before the layouts switch, because a hidden host layout is the sign that this
        // player was not the owner until now. Once it shows, a repeated event for the same owner
        // brings no second notice.
        if (id == own && hostLayout is { ActiveInHierarchy: false } && notice != null)
        {
            MessageFade.ShowMessage(notice, null, null, NOTICE_DELAY_MS, DestroyToken).Forget();
        }

        hostLayout?.SetActive(id == own);
        guestLayout?.SetActive(id != own);
    }

    protected override void OnDie()
    {
        owner.Service.OwnerUpdated -= OwnerUpdated;
        base.OnDie();
    }
}
