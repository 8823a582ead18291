namespace Quorrel.Campaigns;

/// <summary>Where the accept button of an older campaign leads.</summary>
public enum CampaignDestination : byte
{
    STORE = 0,
    ACHIEVEMENT = 1,
    RANK = 2,
    COINS = 3,
    CREDITS = 4,
    MYITEMS = 5,
    HELP = 6,
    LIKE = 7,
    SUBSCRIBE = 8,
    INVITE = 9,
    SHARE = 10,
    SHARE_CUSTOM = 11,
    PLAY = 12,
    URL = 13,
    UNKNOWN = 255,
}
