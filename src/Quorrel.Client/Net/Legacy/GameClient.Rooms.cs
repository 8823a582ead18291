/*
 * Builds and sends the requests for creating, joining, playing and leaving rooms, for invitations,
 * and for the choices made during a match. GetNewRoomParams assembles the parameters that new
 * rooms, quick play and invitations share. Play requests pass through PlayAfterIntro, which sends
 * them from the callback of the travel intro, while the other requests are handed over directly.
 * The manual absent methods keep a flag on the game scene in step with its popup.
 */
using System.Collections;
using Quorrel.Assets;
using Quorrel.Scenes;

namespace KorvaneLib;

public partial class GameClient
{
    /// <summary>
    /// RoomPlay passes these two as defaults when it reads a field that is present;
    /// CampaignLobbyPlayFallback asks for them outright.
    /// </summary>
    private const int DefaultRoomPlayers = 2;
    private const long DefaultRoomCoins = 6000;

    /// <summary>Set when the player walks out of a match, for a campaign to react to.</summary>
    public bool PendingShowLeaveGameCampaign { get; set; }

    public Action? OnRequestRepeat { get; set; }

    public virtual string GetPreferedRoomLocale() => Locales.LocaleCode;

    public virtual int GetMinLevelCreateGame() => 0;

    public virtual int GetMinLevelForVipMatch() => 0;

    /// <summary>
    /// Leaves out what the caller did not choose: a null compared with 1 is false, so null, 0 and
    /// negative players or coins all fail their condition. Rounds is written only for true, and
    /// carries MaxRounds rather than the flag: with MaxRounds at 5, true sends 5. That makes the
    /// login answer, which sets MaxRounds, a precondition for a meaningful value.
    /// </summary>
    public virtual WireObject GetNewRoomParams(
        int? players = null, long? coins = null, bool? isPrivate = null, string[]? invitees = null,
        bool? rounds = null, bool? pairs = null, bool? fast = null, string? gameMode = null) => new WireObject()
        .With(Commands.Room.TableKeys.Players, players, when: players >= 1)
        .With(Commands.Room.TableKeys.Coins, coins, when: coins >= 1)
        .With(Commands.Room.TableKeys.Private, isPrivate)
        .With(Commands.Room.TableKeys.Guest, true)
        .With(Commands.Room.TableKeys.Invitees, invitees, when: invitees is { Length: > 0 })
        .With(Commands.Room.TableKeys.Rounds, MaxRounds, when: rounds == true)
        .With(Commands.Room.TableKeys.Pairs, pairs)
        .With(Commands.Room.TableKeys.Fast, fast)
        .WithText(Commands.Room.TableKeys.GameMode, gameMode)
        .WithText(Commands.Room.TableKeys.Language, FeaturesLocalizedRooms ? GetPreferedRoomLocale() : null);

    public virtual void RequestNewRoom(
        int players, long coins, bool isPrivate, bool rounds, bool? pairs, bool? fast, string[]? invitees, string? gameMode) =>
        SendExtensionRequest(Commands.Room.New, GetNewRoomParams(players, coins, isPrivate, invitees, rounds, pairs, fast, gameMode));

    /// <summary>Only the older lobby has a create-game popup; elsewhere there is nothing to open.</summary>
    public virtual void RequestCreateGame()
    {
        if (GameController.GetCurrentScene() is LobbyScene lobby)
            lobby.OpenPopupCreateGame(-1, "", isFriend: false);
    }

    public virtual void OpenPlayNow(Hashtable? content)
    {
    }

    /// <summary>
    /// A mode that forces pairs asks for 4 players with pairs true; any other leaves the number of
    /// players open and sends pairs as false.
    /// </summary>
    public virtual void RequestPlayNow(GameMode mode) => RequestPlayNow(mode.Name, mode.ForcePairs ? 4 : null, mode.ForcePairs);

    /// <summary>
    /// The parameters are built inside the callback, so MaxRounds and the preferred locale are
    /// those of the moment the request goes out.
    /// </summary>
    public virtual void RequestPlayNow(string? modeName, int? players, bool? pairs) =>
        PlayAfterIntro(() => GetNewRoomParams(players, pairs: pairs, gameMode: modeName));

    public virtual void RoomPlay(Hashtable roomPlayData)
    {
        // Everything is read from the nested "turnGame" table; without it no travel starts and no
        // request is sent.
        if (roomPlayData["turnGame"] is not Hashtable game)
            return;
        // A missing key becomes null, not a default, so that GetNewRoomParams can tell "not said"
        // from a chosen value. A table with only players set to 4 asks for 4 players and leaves
        // the coins out, instead of staking 6000.
        var parameters = GetNewRoomParams(
            players: game.ContainsKey(Commands.Room.TableKeys.Players) ? game.Get(Commands.Room.TableKeys.Players, DefaultRoomPlayers) : null,
            coins: game.ContainsKey(Commands.Room.TableKeys.Coins) ? game.Get(Commands.Room.TableKeys.Coins, DefaultRoomCoins) : null,
            isPrivate: Flag(Commands.Room.TableKeys.Private),
            rounds: Flag(Commands.Room.TableKeys.Rounds),
            pairs: Flag(Commands.Room.TableKeys.Pairs),
            fast: Flag(Commands.Room.TableKeys.Fast),
            gameMode: game.Get(Commands.Room.TableKeys.GameMode, ""));
        // The nested table becomes a wire object by way of JSON text, so it can only hold what
        // JSON can express.
        if (game[Commands.Room.TableKeys.ExtraParams] is Hashtable extra)
            parameters.PutObject(Commands.Room.TableKeys.ExtraParams, WireObject.FromJson(extra.ToJSONString()));
        // Unlike in RequestPlayNow, the parameters are complete before the intro begins; the
        // callback merely returns them.
        PlayAfterIntro(() => parameters);

        // Has three outcomes: null for a missing key, else the true or false it holds.
        bool? Flag(string key) => game.ContainsKey(key) ? game.Get(key, false) : null;
    }

    /// <summary>
    /// Uses the shape RoomPlay expects, so the fallback takes the same path as a real campaign
    /// table: 2 players, 6000 coins, and the extra parameters converted through JSON.
    /// </summary>
    public virtual void CampaignLobbyPlayFallback(Hashtable? clientData) => RoomPlay(new Hashtable
    {
        ["turnGame"] = new Hashtable
        {
            [Commands.Room.TableKeys.Players] = DefaultRoomPlayers,
            [Commands.Room.TableKeys.Coins] = DefaultRoomCoins,
            [Commands.Room.TableKeys.ExtraParams] = new Hashtable { ["special"] = "vip" },
        },
    });

    public void RequestInvite(string invitee, GameMode? mode) => RequestInvite(invitee, mode?.Name);

    /// <summary>
    /// The single invitee is wrapped in an array, the form GetNewRoomParams also uses for its
    /// invitees.
    /// </summary>
    public void RequestInvite(string invitee, string? modeName) => SendExtensionRequest(
        Commands.Room.Invite,
        GetNewRoomParams(gameMode: modeName)
            .With(Commands.Room.TableKeys.Invitees, new[] { invitee })
            .With(Commands.Room.TableKeys.Language, FeaturesLocalizedRooms ? GetPreferedRoomLocale() : null));

    public void RequestInviteResponse(string inviter, bool response) =>
        SendExtensionRequest(Commands.Room.InviteResponse, new() { [Commands.Room.InviteResponseKeys.Inviter] = inviter, [Commands.Room.InviteResponseKeys.Response] = response });

    public void RequestRepeat()
    {
        SendExtensionRequest(Commands.Room.Repeat);
        // Listeners learn that a repeat was asked for, not that it was granted: this runs without
        // waiting for an answer.
        OnRequestRepeat?.Invoke();
    }

    public void RequestExitRoom(bool notPlaying)
    {
        // The flag only accumulates here: leaving a match sets it, and a later exit with
        // notPlaying true does not clear it. Resetting it is up to whoever reacts to it.
        PendingShowLeaveGameCampaign |= !notPlaying;
        KVLog.L(LogCat.Core, "{0} ; RequestExitRoom notPlaying?{1}", Clock.RealTime, notPlaying);
        SendExtensionRequest(Commands.Room.Lobby, new() { [Commands.Room.LobbyKeys.NotPlaying] = notPlaying });
    }

    public virtual void RequestRoomJoin(string roomName, string? password) => Server.RequestRoomJoin(roomName, password);

    public virtual void RequestRoomJoinAsSpectator(string roomName, string? password) => Server.RequestRoomJoinAsSpectator(roomName, password);

    public void RequestGuestRoom(string roomName, string? password) =>
        SendExtensionRequest(Commands.Room.Guest, new WireObject { [Commands.Room.GuestTableKeys.RoomName] = roomName }.WithText(Commands.Room.JoinKeys.Password, password));

    public void RequestRoomMatch(string matchId) => SendExtensionRequest(Commands.Room.Match, new() { [Commands.Room.MatchKeys.Code] = matchId });

    public void RequestRoomPlayTournament() => SendExtensionRequest(Commands.Room.PlayTournament);

    public void RequestSubscribeGroup(string group) => SendExtensionRequest(new SubscribeGroupRequest(group));

    public void RequestUnsubscribeGroup(string group) => SendExtensionRequest(new UnsubscribeGroupRequest(group));

    public List<ServerRoom> GetSubscribedGroupRoomListByGroupName(string group) => Server.GetSubscribedGroupRoomListByGroupName(group);

    public void SendPlayerReady(long accountId) => SendRoomExtensionRequest(Commands.Game.ClientReady, About(accountId));

    public void RequestTimeTurnEnd() => SendRoomExtensionRequest(Commands.TimeTurnEnd);

    public void RequestGameStart() => SendRoomExtensionRequest(Commands.Game.Start);

    public void RequestGameConfirm(bool confirm) => SendRoomExtensionRequest(Commands.Game.Confirm, new() { [Commands.Game.ConfirmKeys.Confirm] = confirm });

    public void RequestGamePartner(long accountId) => SendRoomExtensionRequest(Commands.Game.Partner, About(accountId));

    public void RequestDoubleOrNothingStatus() => SendRoomExtensionRequest(Commands.DoubleOrNothing.Status);

    public void RequestDoubleOrNothingExecute(bool play, int attempts) =>
        SendRoomExtensionRequest(Commands.DoubleOrNothing.Execute, new() { [Commands.DoubleOrNothing.ExecuteKeys.Play] = play, [Commands.DoubleOrNothing.ExecuteKeys.Attempts] = attempts });

    public void RequestIncreaseBet(long coins) => SendRoomExtensionRequest(Commands.Game.IncreaseBet, new() { [Commands.Game.IncreaseBetKeys.Coins] = coins });

    public void RequestIncreaseBetResponse(bool accept) => SendRoomExtensionRequest(Commands.Game.IncreaseBetResponse, new() { [Commands.Game.AcceptKeys.Accept] = accept });

    /// <summary>
    /// The popup follows the request at once, without waiting for the server, and the result is
    /// true in both cases.
    /// </summary>
    public bool RequestManualAbsent(bool absent)
    {
        SendRoomExtensionRequest(Commands.Game.ManualAbsent, new() { [Commands.Game.ManualAbsentKeys.Absent] = absent });
        if (absent)
            ShowManualAbsentPopup();
        else
            CloseManualAbsentPopup();
        return true;
    }

    public void ShowManualAbsentPopup()
    {
        // The pattern also demands that the flag be false, so a second call while the player is
        // already marked absent does not open the popup again. Outside a game scene nothing
        // happens.
        if (GameController.GetCurrentScene() is not GameScene { ManualAbsentActive: false } scene)
            return;
        KVLog.L(LogCat.Core, "Opening Manual Absent Popup");
        scene.ManualAbsentActive = true;
        scene.OpenPopupUnique<Quorrel.MatchView.Legacy.PopupManualAbsent>();
    }

    public void CloseManualAbsentPopup()
    {
        if (GameController.GetCurrentScene() is not GameScene scene)
            return;
        KVLog.L(LogCat.Core, "Closing Manual Absent Popup");
        // Must be cleared along with the popup, or the check in ShowManualAbsentPopup would refuse
        // to open it next time.
        scene.ManualAbsentActive = false;
        scene.ClosePopup<Quorrel.MatchView.Legacy.PopupManualAbsent>();
    }

    /// <summary>
    /// The function is called only inside the callback, so a caller chooses between values fixed
    /// beforehand and values read at that moment.
    /// </summary>
    private void PlayAfterIntro(Func<WireObject> parameters) => Traveler.Instance.PerformIntro(
        new TravelStyle(fadeTime: 1, Color.Black, showLoading: true),
        () => SendExtensionRequest(Commands.Room.Play, parameters()));
}
