using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Support;
using KorvaneLib.Popups.Guest;

namespace KorvaneLib;

public partial class GameClient
{
    private const string LoadingPopup = "PopupLoading";

    private readonly Dictionary<CurrencyType, int> particlePools = [];

    public Action? OnPopupCurrencyAddedOpened { get; set; }

    /// <summary>The loading popup of the last game mode, when the game or the common folder has one, else the plain one.</summary>
    public virtual string GetLoadingPopupPath()
    {
        if (LastGameMode is not { } mode)
            return LoadingPopup;
        var ofMode = LoadingPopup + mode.Name.ToTitleCase();
        return Redirector.PopupGameExists(ofMode) || Redirector.PopupExists(ofMode) ? ofMode : LoadingPopup;
    }

    public virtual void OpenPopupCurrencyAdded(CurrencyType type, long amount)
    {
        if (GameController.GetCurrentScene() is null)
            return;
        PopupCurrencyAddedNotify();
        if (particlePools.TryGetValue(type, out var pool))
            ParticlesManagerStatic.Spawn(pool);
    }

    public void PopupCurrencyAddedNotify() => OnPopupCurrencyAddedOpened?.Invoke();

    public virtual void ShareGame() =>
        KVPlugin.Instance.ShareController.ShareGameLink(ProjectSettings.GetGameHost(), ProjectSettings.GetGameName());

    /// <summary>Over an older scene, the ways to earn coins.</summary>
    public virtual void OpenPopupFreeCoins()
    {
        if (GameController.GetCurrentScene() is SceneSprite2d scene)
            scene.OpenPopupUnique<Quorrel.Rewards.PopupFreeCoins>(popup => popup.Init());
    }

    public virtual void OpenPopupFreeLives()
    {
    }

    public virtual void ToggleGameAssist(bool enabled)
    {
    }

    /// <summary>
    /// On an older scene, advises a guest to log in with Facebook instead; the callback hears whether the login chosen there worked.
    /// </summary>
    public virtual void OpenPopupLoginGuestAdvice(Action<bool>? callback) =>
        this.WithAnyScene(scene => scene.OpenPopupUnique<PopupLoginGuestAdvice>(popup => popup.Init(callback)));

    public void RequestDeepLinkPromo()
    {
        var link = deepLinkingService.Service.CurrentDeepLink;
        if (string.IsNullOrEmpty(link.Promo))
            return;

        Quorrel.Inventory.FastPromoApiRequest.OpenPromo(link.Promo, response =>
        {
            if (response is not null)
                ProcessFastPromoResponse(response);

            link.SetPromo(null);
        }, error => KVLog.E(LogCat.HTTP, "The promo of the link failed: {0}", error));
    }

    /// <summary>Tells the player why a promo was refused; a redeemed one shows nothing here.</summary>
    public virtual void ProcessFastPromoResponse(Quorrel.Inventory.IPromoResponse response)
    {
        if (response.Status != Quorrel.Inventory.PromoStatus.OK)
            GameController.GetCurrentScene()?.ShowErrorMessage(
                Locales.Get($"PopupKVPromo.Status.{response.Status}"), Quorrel.LegacyUI.PopupError.FeedbackType.Neutral);
    }

    public void PutDeepLinkFriendLink()
    {
        if (deepLinkingService.Service.CurrentDeepLink is not { FriendLink: { } uuid } link)
        {
            KVLog.L(LogCat.Friends, "Friend link null");
            return;
        }

        KVLog.L(LogCat.Friends, "Friend link");
        Quorrel.Friends.FriendListManager.Instance.PutFriendLink(
            uuid,
            () =>
            {
                link.FriendLink = null;
                RequestLobbyListFriends();
            },
            () =>
            {
                link.FriendLink = null;

                // Only the older scenes have the message; on a newer one the link is dropped without a word.
                (GameController.GetCurrentScene() as KorvaneLib.SceneSprite2d)?.ShowExpiredMessage();
            });
    }

    protected virtual void InitPools()
    {
        particlePools[CurrencyType.Exp] = InitParticlePool("Particles/ParticlesExperience");
        particlePools[CurrencyType.Coins] = InitParticlePool("Particles/ParticlesCoins");
        particlePools[CurrencyType.Credits] = InitParticlePool("Particles/ParticlesCredits");
    }

    private static int InitParticlePool(string path) =>
        ParticlesManagerStatic.InitPool(path, initialSize: 5, maxSize: 10, SceneObjectPool.PoolBehaviorType.Persistent);
}
