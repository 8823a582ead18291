namespace Quorrel.Rewards;

public abstract class GiftEvent(List<GiftModel> gifts) : BaseEvent
{
    public List<GiftModel> Gifts { get; } = gifts;
}

/// <summary>Gifts are about to be shown.</summary>
public sealed class PreCollectGiftsEvent(List<GiftModel> gifts) : GiftEvent(gifts);

/// <summary>A collect request has ended.</summary>
public sealed class PostCollectGiftEvent(GiftModel gift, bool success) : GiftEvent([gift])
{
    public bool success { get; } = success;
}
