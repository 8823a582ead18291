/*
 * Wraps one gift record of the older server protocol and carries its acceptance. Most values are
 * read from the record when asked for, while UpdateObject turns the reason text into Reason
 * through the newer gift's table and then Older. AcceptWithDialog shows the title and description
 * in a popup, and a positive answer leads to Accept, which sends the request, runs OnAccepted, has
 * GiftController drop the gift from its pending list, and only then sets IsUsed.
 */
using Quorrel.LegacyUI;
using NewerReason = Quorrel.Rewards.GiftModel.ReasonEnum;

namespace KorvaneLib;

/// <summary>An older gift in the game server's short keys, with its own acceptance.</summary>
public class Gift(object? source = null) : SFSObjectWrapper<Gift>(source)
{
    /// <summary>The gift's table of reasons, read in any letter case.</summary>
    private static readonly Dictionary<string, NewerReason> ReasonsInAnyCase =
        new(Quorrel.Rewards.GiftModel.ReasonsByText, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Filled by the first read of Benefit that yields one; a null result is not kept, so the next
    /// read tries again.
    /// </summary>
    private Core.Benefit? benefit;

    /// <summary>Why an older gift was given. Numbers 8, 10, 14, 17, 18 and 19 belong to other games' reasons and stay reserved.</summary>
    public enum ReasonType
    {
        Unkown = -1,
        Admin = 0,
        LevelUp = 1,
        Affiliate = 2,
        Server = 3,
        /// <summary>
        /// The numbers part from the newer enum here, where FriendBuy is 4 and GIVE_FRIEND_BUY is
        /// 5, so a cast between the two would give a wrong reason.
        /// </summary>
        FriendBuy = 4,
        FriendPayment = 5,
        FriendInventory = 6,
        RankWeekWinner = 7,
        RequestGift = 9,
        TournamentWinner = 11,
        Subscription = 12,
        FastPromo = 13,
        Action = 15,
        MiniGameWin = 16,
    }

    public bool IsUsed { get; private set; }

    public Action? OnAccepted { get; set; }

    /// <summary>Why the gift was given, whatever the letter case of its text; Unkown for a text outside the table.</summary>
    public ReasonType Reason { get; private set; } = ReasonType.Unkown;

    public string ReasonRaw => GetString(Commands.Store.GiftsAnswerKeys.Reason, "") ?? "";

    public bool IsPetition => GetBool(Commands.Store.GiftsAnswerKeys.Request, false);

    public Core.Benefit? Benefit => benefit ??= Core.Benefit.CreateOrNull(GetObject(Commands.Store.GiftsAnswerKeys.Benefit));

    public long GetId() => GetLong(Commands.Store.GiftsAnswerKeys.Id, -1);

    public string GetMessage() => GetString(Commands.Store.GiftsAnswerKeys.Message, "") ?? "";

    public int GetAmount() => GetInt(Commands.Store.GiftsAnswerKeys.Aggregation, -1);

    /// <summary>
    /// The first text that is not empty wins: the gift's own message, the benefit's text, the
    /// locale text for the reason, then the generic one.
    /// </summary>
    public string GetLocalDescription()
    {
        if (GetMessage() is { Length: > 0 } message)
            return message;
        if (Benefit?.GetLocalText() is { Length: > 0 } text)
            return text;

        return Locales.HasKey($"Gifts.Description.{ReasonRaw}") ? Locales.Get($"Gifts.Description.{ReasonRaw}") : Locales.Get("Gifts.Benefit.Generic");
    }

    public string GetLocalTitle()
    {
        var title = Benefit?.GetLocalTitleText() is { Length: > 0 } own ? own
            : Locales.HasKey($"Gifts.Title.{ReasonRaw}") ? Locales.Get($"Gifts.Title.{ReasonRaw}")
            : Locales.Get("Gifts.TitleGeneric");
        // An amount of 3 gives "Title (x3)"; 1, or the -1 of a missing amount, leaves the title
        // plain.
        return GetAmount() >= 2 ? $"{title} (x{GetAmount()})" : title;
    }

    public void Accept()
    {
        // Without a client nothing is sent and IsUsed stays false, so the gift can still be
        // accepted later.
        if (GameClient.Current is not { } client)
            return;

        KVLog.L(LogCat.Gifts, "Accepting gift:{0}", this);
        client.RequestAcceptGift(GetId(), true);
        OnAccepted.SafeInvoke();
        Quorrel.Rewards.GiftController.Instance.NotifyGiftAccepted(this);
        IsUsed = true;
    }

    public void AcceptWithDialog()
    {
        if (GameController.GetCurrentScene() is not { } scene || IsUsed)
            return;

        Node.ShowDialogStatic(scene, GetLocalTitle(), GetLocalDescription(), result =>
        {
            if (result == PopupGeneric.ResultCode.Accept)
                Accept();
        }, hasCancel: true, locale: false, null, null, null, hasClose: false, null, closeOnResult: true, null, null);
    }

    /// <summary>
    /// Compares ids, not record contents, so GiftController can remove a gift through another
    /// object for the same id.
    /// </summary>
    public override bool Equals(object? obj) => obj is Gift other && other.GetType() == GetType() && other.GetId() == GetId();

    /// <summary>
    /// Keeps the low 32 bits: ids 5 and 4294967301 share the hash 5, and Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => unchecked((int)GetId());

    public override string ToString() => $"<{GetType().Name} ID:{GetId()}, IsUsed:{IsUsed}, ReasonRaw:{ReasonRaw}, IsPetition:{IsPetition}>";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // Set anew each time, so a text outside the table resets it to Unkown; GIVE_CHEST is in
        // the table but Older has no case for it, so it ends as Unkown too.
        Reason = ReasonsInAnyCase.TryGetValue(ReasonRaw, out var reason) ? Older(reason) : ReasonType.Unkown;
    }

    /// <summary>The older record's own value of a reason: its numbers differ, and it has none for some of the newer reasons.</summary>
    private static ReasonType Older(NewerReason reason) => reason switch
    {
        NewerReason.GIVE_ADMIN => ReasonType.Admin,
        NewerReason.GIVE_LEVELUP => ReasonType.LevelUp,
        NewerReason.GIVE_AFFILIATE => ReasonType.Affiliate,
        NewerReason.GIVE_SERVER => ReasonType.Server,
        NewerReason.GIVE_FRIEND_BUY => ReasonType.FriendBuy,
        NewerReason.GIVE_FRIEND_PAYMENT => ReasonType.FriendPayment,
        NewerReason.GIVE_FRIEND_INVENTARY => ReasonType.FriendInventory,
        NewerReason.GIVE_RANKWEEK_WINNER => ReasonType.RankWeekWinner,
        NewerReason.GIVE_REQUEST => ReasonType.RequestGift,
        NewerReason.GIVE_TOURNAMENT_WINNER => ReasonType.TournamentWinner,
        NewerReason.GIVE_SUBSCRIPTION => ReasonType.Subscription,
        NewerReason.GIVE_FASTPROMO => ReasonType.FastPromo,
        NewerReason.GIVE_ACTION => ReasonType.Action,
        NewerReason.GIVE_MINIGAME => ReasonType.MiniGameWin,
        _ => ReasonType.Unkown,
    };
}
