/*
 * OnTileTouched sends a touch to a handler by the cell's type, and the check box, popup and action
 * handlers then choose by widgetName, the cell's element name. Types and names without a case do
 * nothing, and the comparison is case-sensitive. Most handlers act at once, but a web link waits
 * until the menu is destroyed, and quitting or going back to guest waits for a confirmed question
 * and a settings save.
 */
using Quorrel.Fx;
using Quorrel.Campaigns;
using Quorrel.Data;
using Quorrel.Friends;
using Quorrel.Minigames;
using Quorrel.Net;
using Quorrel.Support;

namespace Quorrel.LegacyUI;

// What a touch on a tile does, by the type and the name of its cell.
public partial class MenuOptionWidget
{
    /// <summary>
    /// Minigames that OpenMinigame may show in PopupMiniGame; the server option MinislotsNative
    /// must be on as well.
    /// </summary>
    private static readonly string[] NativeSlots = ["minislots", "minislots_v2", "minislots_v2_durored"];

    private void OnTileTouched(MetroPropertiesCellHash cell)
    {
        switch (cell.Type)
        {
            case "checkbox":
                ToggleCheckBox();
                break;
            case "link":
                OpenLinkInWebView(cell.Link);
                break;
            case "link_external":
                // The link is looked up in Locales before it is opened, whereas the store link
                // below is passed on as it stands. An empty link is ignored in both cases.
                if (cell.Link.Length > 0)
                    KorvaneLib.Utils.OpenInBrowser(Locales.Get(cell.Link));
                break;
            case "link_store":
                if (cell.Link.Length > 0)
                    KorvaneLib.Utils.OpenAppStore(cell.Link);
                break;
            case "popup":
                OpenPopupByName();
                break;
            case "knock_campaign":
                CampaignLaunch.KnockDecisionPoint(cell.DecisionPoint);
                break;
            case ZENDESK_TYPE:
                ZendeskMenu.ShowZendeskMenu(openContactUsFirst: false);
                break;
            case "minigame":
                OpenMinigame(cell);
                break;
            case "action":
                RunAction();
                break;
        }
    }

    private void ToggleCheckBox()
    {
        // A tile without a name has no setting to change, so its box is not toggled either.
        if (widgetName.Length == 0 || spriteIconCheckBox is not { } box)
            return;
        // The box is toggled first, so the cases below read the new state and pass it on.
        box.ToggleChecked();
        spriteBackgroundColor?.SetSprite(BlueBackground);
        switch (widgetName)
        {
            case "effects":
                AudioManager.Current?.SetSfxEnabled(box.IsChecked());
                break;
            case "music":
                AudioManager.Current?.SetMusicEnabled(box.IsChecked());
                break;
            case "chatbutton":
                // The argument is the inverse of the box: unticking chat asks for the disabled
                // text bar.
                chatManager.Service.CurrentWidgetManager?.ShowDisabledTextBarContainer(!box.IsChecked());
                gameClient?.IsChatEnabled = box.IsChecked();
                break;
        }
    }

    // The web view opens once the menu has gone, so that nothing of the menu stays over the page.
    private void OpenLinkInWebView(string link)
    {
        if (link.Length == 0)
            return;
        // With no live menu there is no destruction to wait for, so the page opens straight away.
        if (metroMenu is not { IsDestroyed: false } menu)
        {
            KorvaneLib.Utils.OpenInWebView(Locales.Get(link));
            return;
        }

        // Hooked up before Close, since the handler has to be in place when the menu is destroyed.
        menu.OnPreDestroy += _ => KorvaneLib.Utils.OpenInWebView(Locales.Get(link));
        menu.Close();
    }

    private void OpenPopupByName()
    {
        var scene = CurrentScene;
        switch (widgetName)
        {
            case "credits_store":
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Credits);
                break;
            case "coins_store":
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
                break;
            case "private_chat":
                scene?.OpenPopup<global::PopupPrivateChat>();
                break;
            case "profile":
                if (gameClient is { } client)
                    client.RequestUserProfile(client.Player.UserVariables.KorvaneId);
                break;
            case "friends":
                // While the friends feature is off the touch does nothing and the menu stays open.
                if (gameClient is { FeaturesFriends: true })
                {
                    FriendListManager.Current?.WidgetFriendList?.SetActive(true);
                    metroMenu?.Close();
                }

                break;
            case "more_games":
                PopupMoreGames.RequestAndOpen();
                break;
            case "store_webview":
                storeView.Service.OpenItemStore();
                break;
            case "invite_friends":
                gameClient?.ShareGame();
                break;
            case "options":
                scene?.OpenPopup<PopupConfiguration>(popup => popup.Init());
                break;
            case "notifications":
                scene?.OpenInbox();
                break;
            case "ranking":
                Rewards.RankingManager.RequestRanking();
                break;
        }
    }

    private void OpenMinigame(MetroPropertiesCellHash cell)
    {
        if (gameClient is not { } client)
            return;
        // An empty default value leaves the client's previous minigame in place, and that one is
        // opened. A value set here stays on the client for later touches.
        if (cell.DefaultValue.Length > 0)
            client.MinigameUid = cell.DefaultValue;
        if (NativeSlots.Contains(client.MinigameUid) && DefaultGameServerSettings.Options.MinislotsNative)
            CurrentScene?.OpenPopupUnique<PopupMiniGame>(popup => popup.Init(client.MinigameUid, ""));
        else
            WidgetMiniGameView.OpenInScene(client.MinigameUid);
    }

    private void RunAction()
    {
        switch (widgetName)
        {
            case "exit":
                gameClient?.lastCampaignShowSeconds = 0;
                // In a game, leaving is handed to the scene's back button handling. Elsewhere the
                // disconnect runs from the save's callback, so it does not overtake the saving of
                // the settings.
                if (CurrentScene is { IsGame: true } game)
                    game.OnBackButtonPressed();
                else
                    KorvaneLib.GameClient.SaveUserSettings(_ => ConnectionHelpers.ForceDisconnect(false));
                break;
            case "changeroom":
                // Without another host nothing happens. Otherwise the menu stays until the
                // migration calls back.
                if (gameClient?.GetNextAvailableHost() is { } next)
                    ActiveContainer.Get<IConnectionStateService>().MigrateHost(next.Id, _ => metroMenu?.Close());
                break;
            case "quit":
                Ask("PopupGeneric.Exit", AppRuntime.Quit);
                break;
            case "backtoguest":
                Ask("PopupGeneric.BackToGuest", () => ConnectionHelpers.ForceDisconnect(false));
                break;
        }
    }

    // A question with accept, cancel and close; on accept the user settings are saved before the answer is acted on.
    private void Ask(string messageKey, Action onAccept) => ShowDialog("", messageKey, result =>
    {
        // Any result other than Accept drops the action without saving.
        if (result == PopupGeneric.ResultCode.Accept)
            KorvaneLib.GameClient.SaveUserSettings(_ => onAccept());
    }, hasClose: true);
}
