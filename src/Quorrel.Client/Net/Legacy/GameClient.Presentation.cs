namespace KorvaneLib;

public partial class GameClient
{
    private const string LoadingPopup = "PopupLoading";

    public Action? OnPopupCurrencyAddedOpened { get; set; }

    public virtual string GetLoadingPopupPath()
    {
        // TODO(assets): with a LastGameMode, answer LoadingPopup + its name in title case when Redirector.PopupGameExists or PopupExists.
        return LoadingPopup;
    }

    public virtual void OpenPopupCurrencyAdded(CurrencyType type, long amount)
    {
        if (GameController.GetCurrentScene() is null)
            return;
        PopupCurrencyAddedNotify();
        // TODO(fx): spawn one effect from the currency's pool in particlePools, when it has one.
    }

    public void PopupCurrencyAddedNotify() => OnPopupCurrencyAddedOpened?.Invoke();

    public virtual void ShareGame()
    {
        // TODO(support): have the plugin's ShareController share the link made of the game host and the game name.
    }

    public virtual void OpenPopupFreeCoins()
    {
        // TODO(rewards): on a legacy scene, open the unique free-coins popup and initialise it.
    }

    public virtual void OpenPopupFreeLives()
    {
    }

    public virtual void ToggleGameAssist(bool enabled)
    {
    }

    public virtual void OpenPopupLoginGuestAdvice(Action<bool>? callback)
    {
        // TODO(account): on a legacy scene, open the unique guest-advice popup and initialise it with the callback.
    }

    public void RequestDeepLinkPromo()
    {
        // TODO(inventory): with a deep link's promo, FastPromoApiRequest.OpenPromo; on success the virtual ProcessFastPromoResponse (a
        // system popup with the status's text unless it is OK), then clear the promo.
    }

    public void PutDeepLinkFriendLink()
    {
        // TODO(friends): FriendListManager.PutFriendLink with the deep link's friend link, clear it, then RequestLobbyListFriends or
        // the scene's expired-link message.
    }

    protected virtual void InitPools()
    {
        // TODO(fx): fill particlePools for experience, coins and credits (size 5, at most 10, flags 1024).
    }
}
