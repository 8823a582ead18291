namespace Quorrel.GameServer;

/// <summary>
/// The commands that a campaign's action names, and a server-configured button, which the game runs: written once for the
/// campaigns that the backend serves (its campaign file, a promotional code's campaign) and for the game that runs them. Beside a
/// command, in a class named after it and ending in "Keys", are the keys of its content, or of the decision's data where the table
/// says so. A name that the game does not run goes to the game client's own hook.
/// </summary>
public static class CampaignCommands
{
    public const string PaymentPack = "payment.pack";

    /// <summary>The decision's data: the pack to buy, under its own object.</summary>
    public static class PaymentPackKeys
    {
        public const string PackData = "pack_data";
        public const string Pack = "pack";
    }

    public const string OpenStore = "open.store";

    public static class OpenStoreKeys
    {
        /// <summary>"coins", "credits" or "items".</summary>
        public const string Type = "type";
        public const string OpenInventory = "openInventory";
    }

    public const string OpenFriends = "open.friends";
    public const string ShowAd = "show_ad";

    /// <summary>What <see cref="ShowAd"/> carries, read as written here in small letters: the ticket, its show data and their placement.</summary>
    public static class ShowAdKeys
    {
        public const string AdTicket = "adticket";
        public const string AdShowData = "adshowdata";

        /// <summary>0 for an interstitial, 1 for a rewarded video.</summary>
        public const string AdPlacement = "adplacement";
    }
    public const string Theme = "theme";

    public static class ThemeKeys
    {
        public const string Theme = "theme";
    }

    public const string GameExit = "game.exit";
    public const string IncreaseBet = "increaseBet";
    public const string GameSettings = "game.settings";

    public static class GameSettingsKeys
    {
        public const string Settings = "settings";
    }

    public const string LoginFacebookCancel = "login.facebook.cancel";
    public const string TournamentPaytable = "tournament.paytable";
    public const string OpenExtraBonus = "open.extrabonus";
    public const string OpenExtraBonusPayment = "open.extrabonus.payment";
    public const string OpenExtraBonusAd = "open.extrabonus.ad";

    [KeysOf(OpenExtraBonusPayment, OpenExtraBonusAd)]
    public static class OpenExtraBonusKeys
    {
        public const string Item = "item";

        /// <summary>Only the video's roulette reads it.</summary>
        public const string Benefit = "benefit";
    }

    public const string ShowFillMeter = "show.fillMeter";
    public const string ShowAeroBox = "show.aerobox";

    public static class ShowAeroBoxKeys
    {
        public const string DelayMinInSec = "delayMinInSec";
        public const string DelayMaxInSec = "delayMaxInSec";
    }

    public const string LobbyButtons = "lobby.buttons";
    public const string LabelSpecialOffer = "label.specialoffer";
    public const string OpenProfile = "open.profile";

    public static class OpenProfileKeys
    {
        public const string Id = "id";
    }

    public const string OpenFreeCoins = "open.freecoins";
    public const string ShowAdFreeCoins = "show.ad.free.coins";
    public const string Metro = "metro";
    public const string Link = "link";

    public static class LinkKeys
    {
        /// <summary>The addresses, of which the decision's data chooses one.</summary>
        public const string Addresses = "URI";
        public const string WebView = "webView";

        /// <summary>The decision's data: the chosen address's place, under its own object.</summary>
        public const string AddressData = "uri_data";
        public const string Address = "uri";
    }

    /// <summary>A game-server command that the content names, sent with the content as its parameters.</summary>
    public const string Game = "game";

    public static class GameKeys
    {
        /// <summary>The command to send.</summary>
        public const string Call = "call";

        /// <summary>With the play command: the special event whose room the player is seated in, by its unique id.</summary>
        public const string Event = "event";
        public const string EventUniqueId = "uniqueId";
    }

    /// <summary>Redeems a promotional code.</summary>
    public const string FastPromo = "fastpromo";

    public static class FastPromoKeys
    {
        public const string Promo = "promo";
    }

    public const string DeleteCurrency = "delete.currency";

    public static class DeleteCurrencyKeys
    {
        public const string Reason = "reason";
        public const string Tip = "tip";
        public const string Currency = "currency";
    }

    public const string Share = "share";
    public const string Reconnect = "reconnect";
    public const string Reload = "reload";
    public const string OpenMinigames = "open.minigames";
    public const string OpenSlots = "open.slots";

    [KeysOf(OpenMinigames, OpenSlots)]
    public static class OpenMinigameKeys
    {
        public const string Uid = "uid";
    }

    public const string Toast = "toast";

    public static class ToastKeys
    {
        public const string Type = "type";
        public const string Title = "title";
        public const string Message = "message";
    }

    public const string OpenNoLives = "open.no_lives";
    public const string OpenPlayNow = "open.play_now";
    public const string GameActivateAssist = "game.activate_assist";

    public static class GameActivateAssistKeys
    {
        public const string Active = "active";
    }

    public const string KnockDecisionPoint = "knock_decision_point";

    public static class KnockDecisionPointKeys
    {
        public const string DecisionPoint = "decisionPoint";
    }

    public const string OpenIosRatings = "open.ios_ratings";
    public const string OpenNativeRatings = "open.native_ratings";
    public const string OpenZendesk = "open.zendesk";
    public const string ShowHint = "show.hint";
    public const string RequestIdfa = "request.idfa";
    public const string LogOut = "log_out";
    public const string LoginFacebook = "login.facebook";
    public const string OpenTournament = "open.tournament";
    public const string TournamentRegister = "tournament.register";
    public const string OpenTutorial = "open.tutorial";
    public const string OpenRanking = "open.ranking";
    public const string NativeRewardAd = "native.reward.ad";

    /// <summary>What <see cref="NativeRewardAd"/> carries: the periodic action its video counts, that action's benefit and how much one video adds.</summary>
    public static class NativeRewardAdKeys
    {
        public const string PeriodicAction = "periodicAction";
        public const string IdBenefit = "idBenefit";
        public const string IncAmount = "incAmount";
    }

    public const string GuestCustomPopups = "guest.custom_popups";

    public static class GuestCustomPopupsKeys
    {
        /// <summary>The promotions whose avatars the avatar popup offers.</summary>
        public const string Uid = "uid";
        public const string EnableChangePopup = "enable_change_popup";
    }

    public const string FacebookAppRequest = "facebook.app_request";

    [KeysOf(ShowHint, FacebookAppRequest)]
    public static class MessageKeys
    {
        public const string Message = "message";
    }

    public const string OpenProtectors = "open.protectors";
    public const string OpenBattlePass = "open.battlepass";
    public const string OpenMissions = "open.missions";

    /// <summary>A native decision: a rewarded video that the campaign waits on.</summary>
    public const string NativeCampaignAd = "native.campaign.ad";
}

/// <summary>
/// The keys of a campaign as the backend serves it and the game reads it: its tree of decisions and its actions, each action naming
/// the command it runs with its content. The rest of an action's record, its pictures, texts and timings, the backend serves from
/// its campaign file as it stands and reads nothing of.
/// </summary>
public static class CampaignKeys
{
    public const string Tree = "tree";
    public const string Actions = "actions";

    /// <summary>A decision of the tree: its campaign, the action it takes and the page it shows; its answers are its children.</summary>
    public static class DecisionKeys
    {
        public const string Id = "id";
        public const string IdCampaign = "idCampaign";
        public const string IdAction = "idAction";
        public const string Url = "url";
    }

    public static class ActionKeys
    {
        public const string Id = "id";
        public const string Name = "name";
        public const string Type = "type";
        public const string ActionCommand = "actionCommand";

        /// <summary>What the command reads, as the keys table beside the command in <see cref="CampaignCommands"/> names it.</summary>
        public const string Content = "content";
    }

    public static class ActionCommandKeys
    {
        /// <summary>One of <see cref="CampaignCommands"/>.</summary>
        public const string Name = "name";
    }
}

/// <summary>The decision points at which the game knocks with data of its own that the backend reads, each with that data's keys.</summary>
public static class CampaignDecisionPoints
{
    /// <summary>A help button, with the screen it stands on in its client data.</summary>
    public const string Help = "HELP";

    public static class HelpKeys
    {
        /// <summary>Which help is asked for: <see cref="GameOptions"/> from the settings, or another screen's own.</summary>
        public const string HelpName = "help_name";

        /// <summary>The settings' Help, which the help center's articles answer.</summary>
        public const string GameOptions = "game_options";

        /// <summary>The season pass's help, which the help center's articles on the season answer.</summary>
        public const string BattlePass = "battle_pass";
    }

    /// <summary>The older store's promotional code, applied.</summary>
    public const string DiscountCode = "DISCOUNT_CODE";

    public static class DiscountCodeKeys
    {
        public const string Code = "code";

        /// <summary>"coins" or "credits": the store it was applied in.</summary>
        public const string StoreType = "storeType";
    }
}
