using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>An older gift in the game server's short keys, with its own acceptance.</summary>
public class Gift(object? source = null) : SFSObjectWrapper<Gift>(source)
{
    private Core.Benefit? benefit;

    public bool IsUsed { get; private set; }

    public Action? OnAccepted { get; set; }

    /// <summary>Why the gift was given, read as every gift's reason is; none for a text outside the table.</summary>
    public Quorrel.Rewards.GiftModel.ReasonEnum? Reason { get; private set; }

    public string ReasonRaw => GetString("r", "") ?? "";

    public bool IsPetition => GetBool("rq", false);

    public Core.Benefit? Benefit => benefit ??= Core.Benefit.CreateOrNull(GetObject("b"));

    public long GetId() => GetLong("id", -1);

    public string GetMessage() => GetString("m", "") ?? "";

    public int GetAmount() => GetInt("ag", -1);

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
        return GetAmount() >= 2 ? $"{title} (x{GetAmount()})" : title;
    }

    public void Accept()
    {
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

    public override bool Equals(object? obj) => obj is Gift other && other.GetType() == GetType() && other.GetId() == GetId();

    public override int GetHashCode() => unchecked((int)GetId());

    public override string ToString() => $"<{GetType().Name} ID:{GetId()}, IsUsed:{IsUsed}, ReasonRaw:{ReasonRaw}, IsPetition:{IsPetition}>";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Reason = Quorrel.Rewards.GiftReasons.Read(ReasonRaw);
    }
}
