namespace Quorrel.Rewards;

/// <summary>Why a gift was given, by the text the backend sends; the text names its reason whatever its letter case.</summary>
public static class GiftReasons
{
    private static readonly Dictionary<string, GiftModel.ReasonEnum> ByText = new(StringComparer.OrdinalIgnoreCase)
    {
        ["give.admin"] = GiftModel.ReasonEnum.GIVE_ADMIN,
        ["give.levelUp"] = GiftModel.ReasonEnum.GIVE_LEVELUP,
        ["give.affiliate"] = GiftModel.ReasonEnum.GIVE_AFFILIATE,
        ["give.server"] = GiftModel.ReasonEnum.GIVE_SERVER,
        ["give.friend.gift"] = GiftModel.ReasonEnum.GIVE_FRIEND_GIFT,
        ["give.friend.buy"] = GiftModel.ReasonEnum.GIVE_FRIEND_BUY,
        ["give.friend.payment"] = GiftModel.ReasonEnum.GIVE_FRIEND_PAYMENT,
        ["give.friend.inventary"] = GiftModel.ReasonEnum.GIVE_FRIEND_INVENTARY,
        ["give.rankweek.winner"] = GiftModel.ReasonEnum.GIVE_RANKWEEK_WINNER,
        ["give.request"] = GiftModel.ReasonEnum.GIVE_REQUEST,
        ["give.tournament.winner"] = GiftModel.ReasonEnum.GIVE_TOURNAMENT_WINNER,
        ["give.subscription"] = GiftModel.ReasonEnum.GIVE_SUBSCRIPTION,
        ["give.fastPromo"] = GiftModel.ReasonEnum.GIVE_FASTPROMO,
        ["give.action"] = GiftModel.ReasonEnum.GIVE_ACTION,
        ["give.minigame"] = GiftModel.ReasonEnum.GIVE_MINIGAME,
        ["give.chest"] = GiftModel.ReasonEnum.GIVE_CHEST,
        ["give.quiz"] = GiftModel.ReasonEnum.GIVE_QUIZ,
        ["affiliate.install"] = GiftModel.ReasonEnum.AFFILIATE_INSTALL,
        ["guest.merge"] = GiftModel.ReasonEnum.GUEST_MERGE,
    };

    /// <summary>The reason a text names, or none for a text outside the table.</summary>
    public static GiftModel.ReasonEnum? Read(string? text) => text is not null && ByText.TryGetValue(text, out var reason) ? reason : null;
}
