using Quorrel.Content.Fx;
using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Scenes.Lobby;
using RoomManager = Quorrel.Lobby.RoomManager;

namespace Quorrel.Content;

/// <summary>The lobby: the header along the top, the footer along the bottom, and between them the screen of the tab entered.</summary>
internal static class LobbySceneTemplate
{
    private const float ScreenFadeSeconds = 0.2f;

    // How far above the top edge the mission toast waits, more than its height.
    private const float HiddenToastDrop = 240;

    // Where the mission toast rests, from the top edge: under the header, the season pass and daily missions row and the title of
    // the mode card, over the top of the card's board, where it covers only a picture.
    private const float ToastTop = 604;

    public static SceneObject Build(ScenesGroupAsset gameGroup)
    {
        var canvas = BuildCanvas();
        var root = new SceneObject(ProjectSettings.LOBBY_SCENE_NAME);
        root.AddChild(Kit.MainCamera().SceneObject);
        root.AddChild(canvas);
        root.Add(new Scenes.Lobby.LobbyScene { GameSceneGroupAsset = gameGroup });
        return root;
    }

    public static SceneObject BuildCanvas()
    {
        var actions = new GameActionsHelper();
        var header = LobbyHeaderTemplate.Build(actions, out _, out _);
        var screens = Kit.Stack("Screens").Fill(new Insets(0, 0, LobbyHeaderTemplate.Height + Sizes.Margin, LobbyFooterTemplate.Height));
        var rooms = AddHomeScreen(screens);
        foreach (var type in Enum.GetValues<FooterTabButton.Type>())
        {
            if (LobbyScreens.ScreenOf(type) is { } build)
                AddTabScreen(screens, type.ToString() + "Screen", type, build());
        }

        var footer = LobbyFooterTemplate.Build(out _).Across(Placement.Bottom);
        var canvas = Kit.Screen("LobbyCanvas", Kit.Night(), screens, header.Across(Placement.Top, y: Sizes.Margin), footer);
        canvas.Add(rooms);
        canvas.Add(actions);
        // A line said in the lobby's room shows over the lobby, beside the social tab where the room is.
        if (LobbyScreens.HasScreen(FooterTabButton.Type.Social))
            canvas.AddChild(Chat.LobbyChatTemplates.BuildBubble().At(Chat.LobbyChatTemplates.BubbleCorner, -Sizes.Tight, LobbyFooterTemplate.Height + Sizes.Tight).SceneObject);
        var back = LobbyFooterTemplate.BuildBackFooter(actions).Across(Placement.Bottom).Hidden();
        canvas.AddChild(back.SceneObject);
        canvas.Add(new FooterManager { mainFooter = footer.SceneObject, backFooter = back.SceneObject });
        canvas.AddChild(MissionToasts());
        var tabs = footer.GetComponentsInChildren<UI.Button>(includeInactive: true);
        var protectors = Lobby.RoomsTemplates.BuildProtectorOverlay(
            tabs.FirstOrDefault(tab => tab.Name == "MyTeamTab"), tabs.FirstOrDefault(tab => tab.Name == "HomeTab"));
        canvas.AddChild(protectors.Across(Placement.Bottom).SceneObject);
        return canvas;
    }

    // The daily missions' progress toast: it waits above the top edge and slides straight down past the row of the daily missions,
    // whose news it brings, to rest over the top of the mode card's board, so that no label of the header, the row or the card lies
    // under it while it shows.
    private static SceneObject MissionToasts()
    {
        var toasts = Kit.Stack("MissionToasts").Fill();
        var show = Kit.Stack("ToastShowPoint").Size(0, 0).At(Placement.Top, 0, ToastTop);
        var hide = Kit.Stack("ToastHidePoint").Size(0, 0).At(Placement.Top, 0, -HiddenToastDrop);
        var toast = DailyMissionsPopupTemplate.BuildToast();
        toast.GetComponent<RectTransform>()!.At(Placement.Top, 0, -HiddenToastDrop);
        foreach (var part in new[] { show.SceneObject, hide.SceneObject, toast })
            toasts.SceneObject.AddChild(part);
        toasts.SceneObject.Add(new MissionToastHandler { toast = toast.GetComponent<Quorrel.Missions.DailyMissionToast>(), showPoint = show, hidePoint = hide });
        return toasts.SceneObject;
    }

    /// <summary>The home tab: the play area that the mode and room lists register, or an empty stage until they do.</summary>
    private static RoomManager AddHomeScreen(RectTransform screens)
    {
        var area = LobbyScreens.Home?.Invoke();
        var stage = Kit.Stack("PlayArea").Fill(new Insets(0, 0, 0, Sizes.Wide));
        if (area != null)
            stage.SceneObject.AddChild(area.Root.Fill().SceneObject);

        // The battle pass and the daily missions stand under the header; the buttons that the backend lays out sit as tiles
        // beside the friends button and the daily bonus, clear of the mode list's dots between them.
        var battlePass = LobbyFeatureButtonsTemplate.BuildBattlePass();
        var dailyMissions = LobbyFeatureButtonsTemplate.BuildDailyMissions();
        var features = Kit.Row(battlePass, dailyMissions).Named("Features").Height(LobbyFeatureButtonsTemplate.Height)
            .Across(Placement.Top, margin: Sizes.Margin);
        // They stand a tight step from their neighbours, so that the dots keep a clear way between the two groups.
        var remote = RemoteButtonsTemplate.BuildTiles(ButtonsPreferencesManager.GameUIZones.LOBBY,
            fromStart: Sizes.Margin + FriendListPopupTemplate.ButtonWidth + Sizes.Tight,
            fromEnd: Sizes.Margin + DailyBonusButtonTemplate.Width + Sizes.Tight, up: Sizes.Tight, out var slots);
        // In Arabic the corners trade places, as the rest of the lobby mirrors: the friends button stands at the bottom right.
        var (start, end) = Kit.RightToLeft ? (Placement.BottomRight, Placement.BottomLeft) : (Placement.BottomLeft, Placement.BottomRight);
        // The daily bonus and the friends button show over the mode list only: their holders go while a room list or the private
        // match stands in its place, so that neither covers that panel's corner (the friends button hides itself while friends are
        // switched off).
        var dailyBonus = Kit.Stack("DailyBonusHolder", DailyBonusButtonTemplate.Build(out var countdown).Fill())
            .Size(DailyBonusButtonTemplate.Width, DailyBonusButtonTemplate.Height).At(end, Sizes.Margin, Sizes.Tight);
        var friends = Kit.Stack("Friends", FriendListPopupTemplate.BuildFriendButton(out var friendsWord).Fill())
            .Size(FriendListPopupTemplate.ButtonWidth, FriendListPopupTemplate.ButtonHeight).At(start, Sizes.Margin, Sizes.Tight);
        // The backend's tiles say their names at one size, as a strip of tabs does: a single word too long for its tile in one
        // language, which cannot break, takes its neighbours down with it rather than stand small among them. The narrower friends
        // button and the daily bonus's countdown take that size too, and shrink alone where their words need less.
        var foot = Kit.Stack("Foot", remote, dailyBonus, friends).Fill();
        foot.Add(new SameTextSize { Holders = slots, Followers = [countdown, friendsWord] });
        AddTabScreen(screens, "HomeScreen", FooterTabButton.Type.Home, Kit.Stack("Home", stage, features, foot).Fill());
        return new RoomManager
        {
            remoteButtons = remote.SceneObject,
            roomSelector = area?.RoomSelector,
            roomInEffect = area?.RoomInEffect,
            roomOutEffect = area?.RoomOutEffect,
            privateMatchCanvas = area?.PrivateMatchCanvas,
            modeDecoration = area?.ModeDecoration,
            gameModeLabel = area?.GameModeLabel,
            gameModeTmp = area?.GameModeLabel?.GetComponent<CanvasText>(),
            iconTransform = area?.ModeIcon,
            dailyMissionsButton = dailyMissions.SceneObject,
            objectsToDisable = [.. area?.ObjectsToDisable ?? [], friends.SceneObject, dailyBonus.SceneObject, battlePass.SceneObject],
        };
    }

    /// <summary>
    /// A tab's screen, hidden until its tab is entered; it fades in, and fades out before it hides. What brings it in and out sits
    /// beside it, so that it hears the footer while the screen is hidden.
    /// </summary>
    private static void AddTabScreen(RectTransform screens, string name, FooterTabButton.Type type, Component content)
    {
        var screen = Kit.Stack(name, content).Fill();
        var group = screen.Add(new CanvasGroup());
        var director = Kit.Stack(name + "Listener").At(Placement.Center);
        var intro = director.Add(Steps.Sequencer(Steps.Fade(group, 0, 0), Steps.Fade(group, 1, ScreenFadeSeconds)));
        var outro = director.Add(Steps.Sequencer(Steps.Fade(group, 0, ScreenFadeSeconds), Steps.Hide(screen)));
        director.Add(new LobbySceneListener
        {
            lobbySceneType = type,
            lobbySceneObject = screen.SceneObject,
            introSequence = intro,
            outroSequence = outro,
        });
        screen.SceneObject.SetActive(false);
        screens.SceneObject.AddChild(screen.SceneObject);
        screens.SceneObject.AddChild(director.SceneObject);
    }
}
