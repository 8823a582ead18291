using System.Collections;
using Quorrel.Lobby;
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
    private const string DefaultExtraButtonName = "CHANGE_MY_NAME";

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

    public void ShareLink() =>
        SceneObject.GetOrAddComponent<ShareController>().ShareGameLink(ProjectSettings.GetGameHost(), ProjectSettings.GetGameName());

    /// <summary>Lays the named lobby objects out again, shows or hides the carousel and adds the extra buttons.</summary>
    public virtual void ConfigureLobbyButtons(Hashtable content) => LobbyButtonsLayout.Apply(this, content, CreateExtraButton);

    public virtual void ConfigureSpecialOffer(Hashtable content)
    {
        // TODO(store): the special-offer sticker over a lobby button, once its widget exists; until then a lobby has none to set up.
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
