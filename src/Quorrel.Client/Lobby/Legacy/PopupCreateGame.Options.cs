using System.Globalization;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using LinkQuery = Quorrel.GameServer.WebRoutes.GameHost.UserMatchLinkQueryKeys;

namespace Quorrel.Lobby;

// The options that store items unlock, the friends to invite, and the creation itself.
public partial class PopupCreateGame
{
    public const string PrivateNode = "ImagePrivateGame";
    public const string RoundsNode = "ImageRoundsGame";
    public const string PairsNode = "ImagePairsGame";
    public const string FastNode = "ImageFastGame";
    public const string PrivateEquipment = "lobby.private.game";
    public const string PairsEquipment = "lobby.pair.game";
    public const string FastEquipment = "lobby.fast.game";

    /// <summary>What the social network shows the friends it invites; its own words, not the player's language.</summary>
    public const string InvitationMessage = "Come play this great game!";

    public static readonly string[] gameConfigOrdering = [PrivateNode, PairsNode, RoundsNode, FastNode];
    private static readonly string[] OptionNodes = [RoundsNode, PrivateNode, PairsNode, FastNode];

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();
    private readonly Dictionary<string, Item?> optionItems = [];
    private readonly HashSet<string> ownedOptions = [];
    private readonly HashSet<int> refusedPurchases = [];
    private bool listensToPurchases;
    private bool listensToRoomAnswers;
    private CreateGameNonFriendWidget? nonFriendRow;

    /// <summary>The draw order that the friend rows build on, above the sheet and its panels.</summary>
    public const int RowDepth = 4;

    public int inventoryBaseRequestId { get; } = (int)(Clock.UtcNow.Ticks % int.MaxValue);

    public List<string> displayedGameOptions { get; } = [];

    public List<CreateGameFriendWidget> listFriends { get; } = [];

    public bool IsOptionOwned(string node) => ownedOptions.Contains(node);

    /// <summary>Shows the options the opener offers, in their order, each with its price unless the player may use it already.</summary>
    public void LoadGameConfigs()
    {
        optionItems[PrivateNode] = FirstItem(PrivateEquipment);
        optionItems[PairsNode] = FirstItem(PairsEquipment);
        optionItems[FastNode] = FirstItem(FastEquipment);
        displayedGameOptions.Clear();
        var offered = new (string Node, bool Offered, bool Free, int Offset)[]
        {
            (RoundsNode, hasRounds, true, -1),
            (PrivateNode, hasPrivate, gameClient?.FreePrivateGame == true, 0),
            (PairsNode, hasPairs, gameClient?.FreePairsGame == true, 1),
            (FastNode, hasFast, gameClient?.FreeFastGame == true, 2),
        };
        foreach (var (node, isOffered, free, offset) in offered.Where(option => option.Offered))
        {
            displayedGameOptions.Add(node);
            GetChildSceneObject(node)?.SetActive(true);
            if (offset < 0)
                continue;
            if (free)
            {
                ownedOptions.Add(node);
                HidePrice(node);
            }
            else if (optionItems[node] is { } item)
            {
                RequestInventory(item, inventoryBaseRequestId + offset);
            }
        }

        displayedGameOptions.Sort((a, b) => Array.IndexOf(gameConfigOrdering, a).CompareTo(Array.IndexOf(gameConfigOrdering, b)));
        for (var i = 0; i < displayedGameOptions.Count; i++)
        {
            if (GetChildTransform($"GameConfigVirtualPosition{i}") is { } place && GetChildTransform(displayedGameOptions[i]) is { } node)
                node.LocalPosition = place.LocalPosition;
        }
    }

    /// <summary>Redraws the friends panel: the online friends to invite, or the one player challenged.</summary>
    public void RefreshSocialUI()
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
            return;
        var friends = gameClient?.Player.Friends ?? [];
        var hasFriends = friends.Count > 0;
        GetChildSceneObject("PanelRight")?.SetActive(hasFriends);
        GetChildSceneObject("ButtonInviteFriendsFacebook")?.SetActive(hasFriends);
        GetChildSceneObject("PanelRightDisconnected")?.SetActive(!hasFriends);
        if (hasFriends)
            DrawFriends(friends);
        else
            GetChildLabel("LabelNoFriends")?.Text = Locales.Get("PopupCreateGame.noBuddies");
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(Commands.Store.Inventory, OnReceivedInventory);
    }

    private void DrawFriends(List<Friend> friends)
    {
        foreach (var row in listFriends)
            row.SceneObject.Destroy();
        listFriends.Clear();
        if (challengedUserId < 0)
        {
            var slots = GetChildTransform("PanelRight/VirtualListFriends");
            var online = friends.Where(friend => friend.Online).GetEnumerator();
            foreach (var slot in slots?.Children.ToList() ?? [])
            {
                if (!online.MoveNext())
                    break;
                AddFriendRow(slot, online.Current, tick: false);
            }
        }
        else if (isFriend)
        {
            if (friends.Find(friend => friend.Online && friend.KorvaneId == challengedUserId) is { } challenged
                && GetChildTransform("VirtualListFriend1") is { } slot)
            {
                AddFriendRow(slot, challenged, tick: true);
            }
        }
        else if (GetChildTransform("VirtualListFriend1") is { } slot)
        {
            nonFriendRow?.SceneObject.Destroy();
            nonFriendRow = CreateGameNonFriendWidget.Create(slot, challengedUserId, nickname, GetContainerSortingOrder() + RowDepth);
        }

        var offline = friends.Count(friend => !friend.Online);
        GetChildLabel("LabelDisconnectedFriends")?.Text = Locales.GetCounted("PopupCreateGame.online", offline, offline);
    }

    private void AddFriendRow(Transform slot, Friend friend, bool tick)
    {
        if (CreateGameFriendWidget.Create(slot, friend, tick, GetContainerSortingOrder() + RowDepth) is { } row)
            listFriends.Add(row);
    }

    /// <summary>Who is asked to the new table: the one player challenged, or else the friends whose box is ticked, in their rows' order.</summary>
    public string[] GetFriendsChecked()
    {
        if (challengedUserId >= 0)
            return string.IsNullOrEmpty(nickname) ? [] : [nickname];
        return [.. listFriends.Where(row => row.IsSelected()).Select(row => row.GetNickname())];
    }

    /// <summary>Buys the first ticked option that the player lacks, and sends the room once every ticked option is owned.</summary>
    private void CreateGame()
    {
        if (gameClient is not { } client)
            return;
        if (MissingOption() is { } missing && optionItems[missing] is { } item)
        {
            if (!listensToPurchases)
            {
                listensToPurchases = true;
                SubscribeToServerExtension(Commands.Store.Buy, OnReceivedPurchase);
            }

            var currency = DefaultGameServerSettings.Options.CreateGameItemsPreferCredits ? CurrencyType.Credits : CurrencyType.Coins;
            client.RequestStoreBuy(item, currency);
            return;
        }

        SaveConfig();
        var mode = CurrentMode;
        if (mode is not null && Modes.Count > 1)
            client.CurrentGameModeId = mode.Id;

        // Quick play forgets the mode it remembers only when this table is of another one.
        if (Prefs.HasKey(PopupPlayNow.PLAYNOW_KEY) && Prefs.Get(PopupPlayNow.PLAYNOW_KEY, 0) != currentGameModeIndex)
            Prefs.DeleteKey(PopupPlayNow.PLAYNOW_KEY);

        if (!listensToRoomAnswers)
        {
            listensToRoomAnswers = true;
            SubscribeToServerExtension(Commands.Room.New, OnRoomRefused);
        }

        var invitees = GetFriendsChecked();
        Traveler.Instance.PerformIntro(new TravelStyle(fadeTime: 1, Color.Black, showLoading: true), () => client.RequestNewRoom(
            GetNumPlayers(), Math.Min(betCoins, max), Ticked(PrivateNode), Ticked(RoundsNode), Ticked(PairsNode), Ticked(FastNode), invitees,
            Modes.Count > 1 ? mode?.Name : null));
    }

    /// <summary>
    /// A table the server would not open, one whose bet the player can no longer pay for instance: the loading that covered the screen
    /// goes, and the server's words say why over this popup, where the bet can be changed.
    /// </summary>
    private void OnRoomRefused(WireObject? parameters)
    {
        if (!parameters.GetBool(ServerEvents.ErrorKeys.Error, false))
            return;
        Quorrel.Scenes.Scene.DropLoadingOverlay();
        ShowErrorMessage(parameters.GetString(ServerEvents.ErrorKeys.Message, "") ?? "");
    }

    /// <summary>A ticked option whose item the player neither owns nor was refused; a refused one is left unticked.</summary>
    private string? MissingOption()
    {
        foreach (var node in new[] { PrivateNode, PairsNode, FastNode })
        {
            if (!Ticked(node) || ownedOptions.Contains(node) || optionItems.GetValueOrDefault(node) is not { } item)
                continue;
            if (!refusedPurchases.Contains(item.Id))
                return node;
            OptionBox(node)?.SetChecked(false);
        }

        return null;
    }

    private void OnReceivedPurchase(WireObject? parameters)
    {
        var id = parameters.GetInt(Commands.Store.BuyAnswerKeys.Id, -1);
        var bought = optionItems.FirstOrDefault(pair => pair.Value?.Id == id).Key;
        if (bought is not null && parameters.GetBool(Commands.Store.BuyAnswerKeys.Success, true))
        {
            ownedOptions.Add(bought);
            HidePrice(bought);
        }
        else
        {
            // The server refused: that option is not bought again, so that the next step cannot ask for it without end.
            foreach (var item in optionItems.Values.OfType<Item>().Where(item => Ticked(NodeOf(item)) && !ownedOptions.Contains(NodeOf(item))))
                refusedPurchases.Add(item.Id);
        }

        CreateGame();
    }

    private void RequestInventory(Item item, int requestId)
    {
        if (item.Scope is { } scope && item.EquipmentTypes is [var equipment])
            gameClient?.RequestInventory(scope, equipment, requestId);
        else
            KVLog.L(LogCat.Inventory, "RequestInventory: Not the item you're looking for: {0}", item.ToString());
    }

    private void OnReceivedInventory(WireObject? parameters)
    {
        var node = (parameters.GetInt(Commands.Store.InventoryAnswerKeys.Request, -1) - inventoryBaseRequestId) switch
        {
            0 => PrivateNode,
            1 => PairsNode,
            2 => FastNode,
            _ => null,
        };
        if (node is not null && optionItems.GetValueOrDefault(node) is { } item)
            UpdateConfigItem(node, item, parameters.GetArray(Commands.Store.InventoryAnswerKeys.Inventory, null) ?? []);
    }

    /// <summary>
    /// An option whose item the player holds is his: pairs and fast are then ticked for him, unless his saved choices were restored,
    /// and the price goes. Otherwise the price is shown in the currency the server prefers.
    /// </summary>
    public void UpdateConfigItem(string node, Item item, WireArray inventory)
    {
        var owned = inventory.OfType<WireObject>()
            .Any(entry => new Item(entry.GetObject(Commands.Store.InventoryAnswerKeys.Item) ?? entry).EquipmentTypes.FirstOrDefault() == item.EquipmentTypes.FirstOrDefault());
        if (owned)
        {
            ownedOptions.Add(node);
            if (!usingPrefs && node == PairsNode)
            {
                OptionBox(PairsNode)?.SetChecked(true);
                SelectPlayers(4);
            }
            else if (!usingPrefs && node == FastNode)
            {
                OptionBox(FastNode)?.SetChecked(true);
            }

            CheckAndResolveNumPlayersGameModeConflicts();
            HidePrice(node);
            return;
        }

        var credits = DefaultGameServerSettings.Options.CreateGameItemsPreferCredits;
        GetChildLabel($"{node}/LabelPrice")?.Text = ((credits ? item.CostCredits : item.CostCoins) ?? 0).ToStringLocale();
        GetChildSprite($"{node}/SpriteCurrency")?.SetSprite(credits ? "credits" : "coin");
    }

    /// <summary>Asks the social network to invite the player's friends there to the game, once he is logged in with it.</summary>
    private void InviteFriendsFacebook() => FacebookController.EnsureLoggedIn(() => FacebookController.AppRequest(
        InvitationMessage, null, null, null, null, "", "", result =>
        {
            if (!string.IsNullOrEmpty(result.Error))
                KVLog.E(LogCat.Facebook, "Failed to send AppRequest {0}", result.RawResult);
            RefreshSocialUI();
        }), "facebook.loginreminder", "PopupSystem.FacebookLoginReminder");

    /// <summary>Asks the game host for a link to this table and shares it; without one the player is told it failed.</summary>
    private void ShareLink()
    {
        var url = ProjectSettings.GetGameHost() + WebRoutes.Fill(WebRoutes.GameHost.UserMatchLink, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel())
            + string.Create(CultureInfo.InvariantCulture,
                $"?{LinkQuery.KorvaneToken}={Uri.EscapeDataString(KorvaneLib.ConnectionHelpers.GetAuthTokenString() ?? "")}&{LinkQuery.Coins}={betCoins}&{LinkQuery.Players}={GetNumPlayers()}");
        WebRequestFactory.Get(url, response =>
        {
            var link = response.HasError ? "" : WireObject.FromJson(response.GetResultString() is { Length: > 0 } body ? body : "{}").GetString(WebRoutes.GameHost.UserMatchLinkKeys.Url, "") ?? "";
            if (IsDestroyed)
                return;
            if (link.Length > 0)
                SceneObject.GetOrAddComponent<Support.ShareController>().ShareUrl(link, "Iniciar partida");
            else
                CurrentScene?.ShowErrorMessage("KVLoginError.error5", PopupError.FeedbackType.Error, locale: true);
        }, null, 30);
    }

    private void HidePrice(string node)
    {
        GetChildSceneObject($"{node}/LabelPrice")?.SetActive(false);
        GetChildSceneObject($"{node}/SpriteCurrency")?.SetActive(false);
    }

    private string NodeOf(Item item) => optionItems.FirstOrDefault(pair => pair.Value?.Id == item.Id).Key ?? "";

    private Item? FirstItem(string equipmentType) => gameClient?.ItemsByEquipmentType.GetValueOrDefault(equipmentType)?.FirstOrDefault();
}
