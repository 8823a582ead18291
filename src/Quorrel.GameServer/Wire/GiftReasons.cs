namespace Quorrel.GameServer;

/// <summary>
/// Why a gift was given, as the texts that both sides speak: the backend keeps a gift under one of these and sends it as the gift's
/// reason, on the web and on the game server alike, and both gift records of the client read their reason from it.
/// </summary>
public static class GiftReasons
{
    public const string Admin = "give.admin";
    public const string LevelUp = "give.levelUp";
    public const string Affiliate = "give.affiliate";
    public const string Server = "give.server";
    public const string FriendGift = "give.friend.gift";
    public const string FriendBuy = "give.friend.buy";
    public const string FriendPayment = "give.friend.payment";
    public const string FriendInventory = "give.friend.inventary";

    /// <summary>A prize of a week's ranking.</summary>
    public const string RankWeekWinner = "give.rankweek.winner";
    public const string Request = "give.request";
    public const string TournamentWinner = "give.tournament.winner";
    public const string Subscription = "give.subscription";
    public const string FastPromo = "give.fastPromo";
    public const string Action = "give.action";
    public const string Minigame = "give.minigame";
    public const string Chest = "give.chest";
    public const string Quiz = "give.quiz";
    public const string AffiliateInstall = "affiliate.install";
    public const string GuestMerge = "guest.merge";
}
