/*
 * Wraps one gift record of the REST API and gives typed access to it. Plain numbers and texts are
 * read from the record on each access, while UpdateObject builds the nested objects and turns the
 * text codes into enums, which stay as they were until it runs again. The type code it stores in
 * GiveTypeEnum later decides how CastedValue reads the gift's content. Collected and Reason keep
 * their former value when their text is not recognised; the other parsed properties are replaced
 * each time.
 */
using Quorrel.Inventory;

namespace Quorrel.Rewards;

/// <summary>One gift of the gift REST API, as it is listed, shown and collected.</summary>
public sealed class GiftModel(object? source) : SFSObjectWrapper<GiftModel>(source), IGive
{
    public enum DescriptionEnum
    {
        Coins = 0,
        Credits = 1,
        Item = 2,
        Unknown = 3,
    }

    public enum CollectedEnum
    {
        /// <summary>
        /// Zero, so it is also the state of a gift whose text has not been recognised yet.
        /// </summary>
        Pending = 0,
        Collected = 1,
        Rejected = 2,
    }

    /// <summary>Numbers 9, 11, 15, 20, 21 and 24 belong to other games of the backend and stay reserved.</summary>
    public enum ReasonEnum
    {
        GIVE_ADMIN = 0,
        GIVE_LEVELUP = 1,
        GIVE_AFFILIATE = 2,
        GIVE_SERVER = 3,
        /// <summary>
        /// The older gift has no counterpart for this reason, nor for GIVE_CHEST, GIVE_QUIZ,
        /// AFFILIATE_INSTALL and GUEST_MERGE; Gift turns all five into Unkown.
        /// </summary>
        GIVE_FRIEND_GIFT = 4,
        GIVE_FRIEND_BUY = 5,
        GIVE_FRIEND_PAYMENT = 6,
        GIVE_FRIEND_INVENTARY = 7,
        GIVE_RANKWEEK_WINNER = 8,
        GIVE_REQUEST = 10,
        GIVE_TOURNAMENT_WINNER = 12,
        GIVE_SUBSCRIPTION = 13,
        GIVE_FASTPROMO = 14,
        GIVE_ACTION = 16,
        GIVE_MINIGAME = 17,
        GIVE_CHEST = 18,
        GIVE_QUIZ = 19,
        AFFILIATE_INSTALL = 22,
        GUEST_MERGE = 23,
    }

    /// <summary>
    /// The reason each text names, the one table of the gift reasons that the client knows; a gift reads its own to the letter, the
    /// older gift of the game server in any letter case.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ReasonEnum> ReasonsByText = new Dictionary<string, ReasonEnum>(StringComparer.Ordinal)
    {
        [GiftReasons.Admin] = ReasonEnum.GIVE_ADMIN,
        [GiftReasons.LevelUp] = ReasonEnum.GIVE_LEVELUP,
        [GiftReasons.Affiliate] = ReasonEnum.GIVE_AFFILIATE,
        [GiftReasons.Server] = ReasonEnum.GIVE_SERVER,
        [GiftReasons.FriendGift] = ReasonEnum.GIVE_FRIEND_GIFT,
        [GiftReasons.FriendBuy] = ReasonEnum.GIVE_FRIEND_BUY,
        [GiftReasons.FriendPayment] = ReasonEnum.GIVE_FRIEND_PAYMENT,
        [GiftReasons.FriendInventory] = ReasonEnum.GIVE_FRIEND_INVENTARY,
        [GiftReasons.RankWeekWinner] = ReasonEnum.GIVE_RANKWEEK_WINNER,
        [GiftReasons.Request] = ReasonEnum.GIVE_REQUEST,
        [GiftReasons.TournamentWinner] = ReasonEnum.GIVE_TOURNAMENT_WINNER,
        [GiftReasons.Subscription] = ReasonEnum.GIVE_SUBSCRIPTION,
        [GiftReasons.FastPromo] = ReasonEnum.GIVE_FASTPROMO,
        [GiftReasons.Action] = ReasonEnum.GIVE_ACTION,
        [GiftReasons.Minigame] = ReasonEnum.GIVE_MINIGAME,
        [GiftReasons.Chest] = ReasonEnum.GIVE_CHEST,
        [GiftReasons.Quiz] = ReasonEnum.GIVE_QUIZ,
        [GiftReasons.AffiliateInstall] = ReasonEnum.AFFILIATE_INSTALL,
        [GiftReasons.GuestMerge] = ReasonEnum.GUEST_MERGE,
    };

    public int Id => GetInt(WebRoutes.Web.GiftKeys.Id, -1);

    /// <summary>A JSON object text whose value is the sender's message.</summary>
    public string Message => GetString(WebRoutes.Web.GiftKeys.Message, "") ?? "";

    /// <summary>How many like gifts this one stands for.</summary>
    public int Aggregation => GetInt(WebRoutes.Web.GiftKeys.Aggregation, 1);

    /// <summary>
    /// Falls back to -1, where CastedValue falls back to 0 for the same key; a text or fractional
    /// value is read through CastedValue.
    /// </summary>
    public int Value => GetInt(WebRoutes.Web.GiftKeys.Value, -1);

    public User? Receiver { get; private set; }

    public VideoGame? VideoGame { get; private set; }

    public User? Sender { get; private set; }

    /// <summary>
    /// Null when CreateOrNull yields none; CastedValue then throws for a gift of type Item.
    /// </summary>
    public Item? Item { get; private set; }

    public BenefitWrapper? Benefit { get; private set; }

    public BenefitDesc GiveDesc { get; private set; } = BenefitDesc.Unkown;

    public CurrencyType CurrencyType { get; private set; } = CurrencyType.None;

    public DescriptionEnum Description { get; private set; } = DescriptionEnum.Unknown;

    public BenefitTypeEnum GiveTypeEnum { get; private set; } = BenefitTypeEnum.Unknown;

    public CollectedEnum Collected { get; private set; }

    /// <summary>
    /// Starts as GIVE_ADMIN, the enum's zero value, and stays so until a text from the table is
    /// read.
    /// </summary>
    public ReasonEnum Reason { get; private set; }

    /// <summary>The count lies in <see cref="Aggregation"/>.</summary>
    public int Amount => 1;

    public bool IsCurrency() => CurrencyType != CurrencyType.None;

    public bool IsInfiniteEnergy() => GiveDesc == BenefitDesc.PetInfiniteEnergy;

    /// <summary>
    /// Reads the content in the form that GiveTypeEnum names, so UpdateObject must have run, and
    /// hands it over only if it is a T.
    /// </summary>
    public T? CastedValue<T>()
    {
        object? value = GiveTypeEnum switch
        {
            BenefitTypeEnum.Graphic => GraphicResourcesData.CreateOrNull(GetObject(WebRoutes.Web.GiftKeys.Graphic)),
            BenefitTypeEnum.Int => GetInt(WebRoutes.Web.GiftKeys.Value, 0),
            BenefitTypeEnum.String => GetString(WebRoutes.Web.GiftKeys.Value, ""),
            BenefitTypeEnum.Item => Item,
            BenefitTypeEnum.Double => GetDouble(WebRoutes.Web.GiftKeys.Value, 0),
            _ => null,
        };
        // A boxed number must match its type exactly: an Int gift can be asked for as int but
        // throws for long or double. Null matches no T, so an absent item or an unknown type also
        // throws.
        return value is T typed ? typed : throw new InvalidCastException($"The gift {Id} holds no {typeof(T).Name}.");
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Receiver = User.CreateOrNull(GetObject(WebRoutes.Web.GiftKeys.Receiver));
        VideoGame = VideoGame.CreateOrNull(GetObject(WebRoutes.Web.GiftKeys.VideoGame));
        Sender = User.CreateOrNull(GetObject(WebRoutes.Web.GiftKeys.Sender));
        Item = Item.CreateOrNull(GetObject(WebRoutes.Web.GiftKeys.Item));
        Benefit = BenefitWrapper.CreateOrNull(GetObject(WebRoutes.Web.GiftKeys.Benefit));
        var description = GetString(WebRoutes.Web.GiftKeys.Description, "") ?? "";
        GiveDesc = BenefitUtils.GetBenefitDesc(description);
        // Derived from GiveDesc, so it must follow the line above; otherwise it would reflect the
        // previous description.
        CurrencyType = BenefitUtils.GetCurrencyType(GiveDesc);
        // Matched to the letter, so "Lobby.Coins" gives Unknown. GiveDesc comes from the same text
        // by way of BenefitUtils, which makes the two separate readings of it.
        Description = description switch
        {
            "lobby.coins" => DescriptionEnum.Coins,
            "lobby.credits" => DescriptionEnum.Credits,
            "lobby.item" => DescriptionEnum.Item,
            _ => DescriptionEnum.Unknown,
        };
        GiveTypeEnum = BenefitUtils.GetBenefitTypeEnum(GetString(WebRoutes.Web.GiftKeys.Type, ""));
        // A gift once read as COLLECTED stays Collected when a later record lacks the text or
        // carries an unfamiliar one.
        Collected = GetString(WebRoutes.Web.GiftKeys.Collected, "") switch
        {
            "PENDING" => CollectedEnum.Pending,
            "COLLECTED" => CollectedEnum.Collected,
            "REJECTED" => CollectedEnum.Rejected,
            _ => Collected,
        };
        // A text outside the table, or one that differs from it only in letter case, keeps the reason it had.
        if (ReasonsByText.TryGetValue(GetString(WebRoutes.Web.GiftKeys.Reason, "") ?? "", out var reason))
            Reason = reason;
    }
}
