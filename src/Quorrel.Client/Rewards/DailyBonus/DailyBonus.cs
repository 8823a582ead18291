namespace Quorrel.Rewards;

/// <summary>
/// The game server's daily bonus: the days of the cycle, day 1 first, with what each pays, and an item and wheel data that no screen
/// shows. The popup reads the raw keys of the same object.
/// </summary>
public sealed class DailyBonus(object? source) : SFSObjectWrapper<DailyBonus>(source)
{
    public List<DailyBonusDayInfo> DayInfo { get; private set; } = [];

    public Item? ExtraItem { get; private set; }

    public int[] WheelData { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        DayInfo = DailyBonusDayInfo.CreateFromArray(GetCollection(Commands.Lobby.DailyBonusAnswerKeys.Days));
        ExtraItem = Item.CreateOrNull(GetObject("extraItem"));
        WheelData = GetIntArray("wheelData", null) ?? [];
    }
}

/// <summary>One day of the daily bonus: its rewards, the main one first and the extra credits second.</summary>
public sealed class DailyBonusDayInfo(object? source) : SFSObjectWrapper<DailyBonusDayInfo>(source)
{
    public List<KorvaneLib.Core.Benefit> Benefits { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Benefits = KorvaneLib.Core.Benefit.CreateFromArray(GetCollection(Commands.Lobby.DailyBonusAnswerKeys.Benefits));
    }
}
