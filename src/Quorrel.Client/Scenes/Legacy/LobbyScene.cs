using System.Collections;
using Quorrel.Data;
using Quorrel.Lobby;
using Quorrel.Store;
using Quorrel.Support;

namespace KorvaneLib;

/// <summary>
/// The older lobby as the game has it: its main panel, the lobby buttons and extra buttons that the server lays out, the create-game
/// popup, the share link and the daily gift.
/// </summary>
public class LobbyScene : BaseLobbyScene
{
    public const string NewLobbyWidgetName = "NewLobbyWidget";
    public const string ShareButtonName = "ShareButton";
    public const string CarouselName = "WidgetMiniGameCarousel";
    public const string SpecialOfferName = "WidgetSpecialOffer";
    private const string DefaultExtraButtonName = "CHANGE_MY_NAME";
    private const string DefaultOfferColor = "#FFFFFFFF";
    private const string DefaultOfferGraphic = "graphicsResources/mobile/{0}/widgets/special_offer_bg";
    private const string DefaultOfferPack = "PACK-ITEMPACK-GENERIC-LABEL";

    // The no-ads pack is offered once a session, on the first return from a match.
    /// <summary>The day on which the no-ads pack was last offered.</summary>
    public const string NoAdsOfferedOnKey = "NoAdsOfferedOn";

    public bool GameNeedsMinimumLevelToCreateGame { get; init; } = true;

    public bool GameHasRoundsMode { get; init; }

    public bool GameHasFastMode { get; init; } = true;

    public bool GameHasPairsMode { get; init; } = true;

    public bool GameHasPrivateMode { get; init; } = true;

    /// <summary>The extra buttons that the server's lobby layout puts over the lobby's own.</summary>
    public Template? GenericLobbyButtonTemplate { get; init; }

    public bool lockCreateButton { get; private set; }

    public NewLobbyWidget? newLobbyWidget { get; private set; }

    /// <summary>Opens the create-game popup, for a challenge of one player when the id is 0 or more.</summary>
    public virtual void OpenPopupCreateGame(long challengedFriendId, string nickname, bool isFriend) =>
        OpenPopup<PopupCreateGame>(popup =>
        {
            popup.Init(GameHasRoundsMode, GameHasPairsMode, GameHasFastMode, GameHasPrivateMode, gameClient?.MinCoinsGame ?? 0,
                gameClient?.GetDefaultGameMode(0) ?? 0, challengedFriendId, nickname, isFriend);
            CreateGameInit(popup, challengedFriendId, nickname, isFriend);
        });

    public virtual void CreateGameInit(PopupCreateGame popup, long challengedFriendId, string nickname, bool isFriend)
    {
    }

    public virtual void CollectDailyBonus() => newLobbyWidget?.CollectDailyGift(null);

    /// <summary>The extra-bonus minigame tells the lobby when its button is pressed; this lobby shows nothing for it.</summary>
    public virtual void ChangeRouletteWidgetState()
    {
    }

    /// <summary>A new question of the quiz prices the lobby's quiz button again.</summary>
    public override void OnQuizzUpdated()
    {
        base.OnQuizzUpdated();
        newLobbyWidget?.RefreshQuizButton();
    }

    public void ShareLink() =>
        SceneObject.GetOrAddComponent<ShareController>().ShareGameLink(ProjectSettings.GetGameHost(), ProjectSettings.GetGameName());

    /// <summary>Opens the chests that the player holds, one batch after another, each unwrapped in the promo popup.</summary>
    public override void CheckChests() => SceneObject.GetOrAddComponent<Quorrel.Rewards.ChestUtils>().CheckForAllChests(null);

    /// <summary>
    /// Each arrival in the lobby looks for chests: a level reached in a match brings its chest there, where the level's popup cannot
    /// open it, and the chest is unwrapped as the player comes back.
    /// </summary>
    public override void PostDelayedStart()
    {
        base.PostDelayedStart();
        if (!IsDestroyed)
            CheckChests();
    }

    /// <summary>A touch of a collection's progress toast collects what waits on that collection and unwraps it in the promo popup.</summary>
    public override void ShowCollection(string uid) => Quorrel.Rewards.CollectionPrizeCollector.Collect(uid);

    /// <summary>Lays the named lobby objects out again, shows or hides the carousel and adds the extra buttons.</summary>
    public virtual void ConfigureLobbyButtons(Hashtable content) => LobbyButtonsLayout.Apply(this, content, CreateExtraButton);

    /// <summary>Lays the special-offer sticker over the lobby button that the server names, or takes it away when the offer is off.</summary>
    public virtual void ConfigureSpecialOffer(Hashtable content)
    {
        if (GetChildWidget<WidgetSpecialOffer>(SpecialOfferName) is not { } sticker)
            return;
        var offer = content["specialOffer"] as Hashtable ?? [];
        if (!offer.Get("enabled", false))
        {
            sticker.SceneObject.Destroy();
            return;
        }

        if (GetChildTransform(offer.Get("buttonToOverlap", "")) is not { } overlapped)
            return;
        sticker.Init(overlapped.SceneObject, offer.Get("offsetX", 0), offer.Get("offsetY", 0), offer.Get("scale", 100),
            offer.Get("coinsColor", DefaultOfferColor), offer.Get("priceColor", DefaultOfferColor), offer.Get("titleColor", DefaultOfferColor),
            offer.Get("graphicResource", DefaultOfferGraphic), offer.Get("packToRequest", DefaultOfferPack));
    }

    /// <summary>Offers the first of these packs in the no-ads popup, once the store knows it, when the server lets the lobby offer it.</summary>
    public virtual void OfferNoAds(List<CurrencyPack> packs)
    {
        if (packs is not [{ } pack, ..] || !DefaultGameServerSettings.Options.ShowPopupNoAds)
            return;
        PacksManager.RegisterPacksWithStore([pack], _ => OpenPopupUnique<PopupNoAds>(popup => popup.Init(pack)), silent: true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (gameClient is { LevelRanges: { } ranges })
            lockCreateButton = GameNeedsMinimumLevelToCreateGame && ranges.Length >= 2 && gameClient.Player.UserVariables.Level < ranges[1];
    }

    protected override void OnStart()
    {
        base.OnStart();
        var client = gameClient;
        client?.RequestPrivateGameItem();
        client?.RequestPairsGameItem();
        client?.RequestFastGameItem();
        client?.RequestHaveRewardAction(Quorrel.Scenes.Lobby.LobbyScene.DAILY_GIFT_ACTION, 0);
        newLobbyWidget = GetChildWidget<NewLobbyWidget>(NewLobbyWidgetName);
        newLobbyWidget?.InitButtons(lockCreateButton);
        if (GetChildButton(ShareButtonName) is { } share)
        {
            share.OnTouched = _ => ShareLink();
            share.SetActive(DefaultGameServerSettings.Options.ShareButtonEnabled);
        }

        // The rolling chat lays its lines out beside the options button, which the scene has just put in its corner.
        SceneObject.FindFirst<WidgetChat>()?.InitializePositions();
        if (client is not null)
            client.RequestUserProfile(client.Player.UserVariables.KorvaneId, Quorrel.Scenes.Lobby.LobbyScene.PROFILE_ZONE);
        OfferNoAdsAfterMatch();
        Quorrel.Fx.AeroManager.Current?.OnShowAeroWidget = SendAeroAcross;

        // From the older lobby on, an item that moves a collection on shows that collection's progress.
        Quorrel.Rewards.NotificationsCollectionsProgressManager.FollowGains(ActiveContainer.Get<Korvane.SDK.Services.Command.ICommandService>());

        ButtonsPreferencesManager.GetButtonsConfiguration(ButtonsPreferencesManager.GameUIZones.ROOMS, ConfigureServerButtons,
            error => CoreLogger.UI.Error("Error receiving LobbyButtonsConfiguration: {0}", error));
    }

    /// <summary>
    /// Gives each of the server's buttons to the lobby button of its kind: the day's offer, a pack on offer and the options menu.
    /// A kind that the lobby has no button for, or a button that the server does not describe, stays hidden.
    /// </summary>
    public virtual void ConfigureServerButtons(ButtonsConfiguration? configuration)
    {
        if (configuration is null || IsDestroyed)
            return;
        var buttons = SceneObject.GetComponentsInChildren<LobbyButton>(includeInactive: true).ToList();
        foreach (var component in configuration.Components)
        {
            var kind = component.GameUIComponentType.UId.ToString();
            var button = buttons.Find(each => kind.EndsWith(each switch
            {
                LobbyDailyOfferButton => "_DAILY_OFFER",
                LobbySpecialOfferButton => "_PACK",
                LobbyMenuMetroButton => "_OPTIONS_GRID",
                _ => "\0",
            }, StringComparison.Ordinal));
            if (button is null)
                continue;
            buttons.Remove(button);
            button.Init(component, 0, isLowPriority: false);
        }
    }

    // An offer the player did not ask for comes at most once a day, on the first return from a match, whatever the number of launches.
    private void OfferNoAdsAfterMatch()
    {
        var today = Clock.LocalNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        if (PreferenceStore.GetString(NoAdsOfferedOnKey, "") == today || GameController.Current?.PreviousSceneType != SceneType.Game
            || !DefaultGameServerSettings.Options.ShowPopupNoAds)
            return;
        PreferenceStore.SetString(NoAdsOfferedOnKey, today);
        PacksManager.RequestPackByUId(DefaultGameServerSettings.Options.PopupNoAdsPackId, OfferNoAds, null);
    }

    /// <summary>
    /// The crossing craft that a campaign asks for: it sets out over the lobby after the delay and, tapped, offers its video. A lobby
    /// left meanwhile takes its craft along.
    /// </summary>
    public void SendAeroAcross(int delaySeconds)
    {
        if (IsDestroyed || Redirector.LoadResource<Template>(Quorrel.AdsAnalytics.AeroWidget.TemplatePath) is not { } template)
            return;
        if (template.Instantiate(Transform).GetComponent<Quorrel.AdsAnalytics.AeroWidget>() is not { } craft)
            return;

        // It waits, and sets out, beyond the left edge.
        craft.Transform.Position = (Camera.Main?.ScreenToWorldPoint(new Vector2(0, Display.Height / 2f)) ?? Vector3.Zero) with { Z = 0 };
        craft.SetMovingDelay(delaySeconds);
    }

    protected override void OnDie()
    {
        if (Quorrel.Fx.AeroManager.Current is { } aero && aero.OnShowAeroWidget == (Quorrel.Fx.AeroManager.ShowAeroWidgetDelegate)SendAeroAcross)
            aero.OnShowAeroWidget = null;
        base.OnDie();
    }

    protected override void NotifyTravelOutroCompleted()
    {
        try
        {
            base.NotifyTravelOutroCompleted();
        }
        catch (Exception failure)
        {
            CoreLogger.Scenes.Fatal(failure, "Failed to process scene outro event traveleing to: {0}", Traveler.LastScene);
        }
    }

    private void CreateExtraButton(Hashtable entry, Transform overlapped, int offsetX, int offsetY)
    {
        if (GenericLobbyButtonTemplate is null)
            return;
        var button = GenericLobbyButtonTemplate.Instantiate(Transform);
        button.Name = entry.Get("nameDelta", DefaultExtraButtonName);
        button.GetComponent<GenericLobbyButton>()?.Init(entry, overlapped, offsetX, offsetY);
    }
}
