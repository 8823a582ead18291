namespace Quorrel.Campaigns;

/// <summary>One of the popups that a campaign offers a guest, to choose a nickname or an avatar, and where it stands in their order.</summary>
public sealed class CampaignCustomGuestConfigModel(object? source) : SFSObjectWrapper<CampaignCustomGuestConfigModel>(source)
{
    public const string ChangeNickname = "change_nickname";
    public const string ChangeAvatar = "change_avatar";

    public string Name => GetString("name_popup", "") ?? "";

    public bool Enable => GetBool("enable", false);

    public bool HasCloseButton => GetBool("has_close_button", true);

    public int Order => GetInt("order", 0);

    public static IComparer<CampaignCustomGuestConfigModel> SortDescendingOrder() => CustomGuestConfigPreferredSort.Instance;

    /// <summary>Higher orders first.</summary>
    public sealed class CustomGuestConfigPreferredSort : IComparer<CampaignCustomGuestConfigModel>
    {
        public static readonly CustomGuestConfigPreferredSort Instance = new();

        public int Compare(CampaignCustomGuestConfigModel? x, CampaignCustomGuestConfigModel? y) => (y?.Order ?? 0).CompareTo(x?.Order ?? 0);
    }
}
