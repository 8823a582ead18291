/*
 * Supplies the guest merge knock with its result, user id and avatar refresh.
 */
namespace Quorrel.Campaigns;

public interface ICampaignManagerConnectionService : IService
{
    IConnectionDataProvider ConnectionData { get; }

    UserMergeResponse MergeResult { get; }

    long CachedIdUser { get; }

    void SearchAndRefreshAvatars();
}
