/*
 * Resolves the connection provider anew at each property read; the avatar refresh goes to the
 * current game client and is skipped without one.
 */
namespace Quorrel.Campaigns;

public sealed class CampaignManagerConnectionService : ICampaignManagerConnectionService
{
    public IConnectionDataProvider ConnectionData => ActiveContainer.Get<IConnectionDataProvider>();

    public UserMergeResponse MergeResult => ConnectionData.MergeResult;

    public long CachedIdUser => ConnectionData.GetCachedIdUser();

    public void SearchAndRefreshAvatars() => GameClient.Current?.SearchAndRefreshAvatars();
}
