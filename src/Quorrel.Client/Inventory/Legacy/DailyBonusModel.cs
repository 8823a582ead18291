using System.Collections;

namespace Quorrel.Inventory;

/// <summary>An older answer about the daily bonus: the gifts of each login day, and what may be collected again.</summary>
public sealed class DailyBonusModel(object? source = null) : SFSObjectWrapper<DailyBonusModel>(source)
{
    public List<DailyBonusDayModel> LoginBenefits { get; set; } = [];

    public RecollectionInfoModel RecollectionInfo { get; set; } = new();

    protected override void UpdateObject()
    {
        base.UpdateObject();
        LoginBenefits = DailyBonusDayModel.CreateFromArray(GetCollection("loginGifts"));
        RecollectionInfo = RecollectionInfoModel.CreateOrEmpty(GetObject("recollectionInfo") ?? new Hashtable());
    }
}
