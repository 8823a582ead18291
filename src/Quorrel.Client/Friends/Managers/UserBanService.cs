using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;

namespace Quorrel.Friends;

/// <summary>The players whom the player has banned: loaded once, then changed by the player's own bans and unbans.</summary>
public interface IUserBanService : IService
{
    event EventHandler<BanUserEventArgs>? OnUserBanUpdated;

    bool CheckBooted();

    FrameTask<bool> BanUser(long idUser);

    FrameTask<bool> UnbanUser(long idUser);

    FrameTask<bool> IsBannedAsync(long idUser);

    /// <summary>At once; false for everybody until the list has loaded.</summary>
    bool IsBanned(long idUser);
}

public sealed class UserBanService : IUserBanService
{
    private readonly IFriendManagersConfig config;
    private readonly IGetBannedUsers getBannedUsers;
    private readonly IBanUser banUser;
    private readonly IUnbanUser unbanUser;
    private readonly IGetUserExtract getUserExtract;
    private List<User>? bannedUsers;
    private bool bootFailed;

    [InjectionPoint]
    public UserBanService(
        ServiceBridge<IFriendManagersConfig> config, ServiceBridge<IGetBannedUsers> getBannedUsers, ServiceBridge<IBanUser> banUser,
        ServiceBridge<IUnbanUser> unbanUser, ServiceBridge<IGetUserExtract> getUserExtract)
    {
        (this.config, this.getBannedUsers, this.banUser) = (config.Service, getBannedUsers.Service, banUser.Service);
        (this.unbanUser, this.getUserExtract) = (unbanUser.Service, getUserExtract.Service);
        Boot().Forget();
    }

    public event EventHandler<BanUserEventArgs>? OnUserBanUpdated;

    public event EventHandler<BanListEventArgs>? OnListUpdated;

    public event EventHandler<EventArgs>? OnBanLimitReached;

    public bool CheckBooted() => bannedUsers is not null;

    /// <summary>The list could not be loaded and never will be in this run.</summary>
    public bool HasFailed => bootFailed;

    /// <summary>Asks again for a list that could not be loaded; nothing while it is there or still coming.</summary>
    internal void Retry()
    {
        if (!bootFailed)
        {
            return;
        }

        bootFailed = false;
        Boot().Forget();
    }

    public bool IsBanned(long idUser) => bannedUsers?.Exists(user => user.Id == idUser) == true;

    public async FrameTask<bool> IsBannedAsync(long idUser) => await WaitForBoot() && IsBanned(idUser);

    public async FrameTask<bool> BanUser(long idUser)
    {
        if (!await WaitForBoot() || IsBanned(idUser))
        {
            return false;
        }

        try
        {
            await banUser.SendAsync(new BanUserParams(idUser));
            var user = (await getUserExtract.SendAsync(new GetUserExtractParams(idUser, config.GameId))).ToUser();
            bannedUsers!.Add(user);
            OnUserBanUpdated.Raise(this, new BanUserEventArgs(user, banned: true));
            RaiseListUpdated();
            return true;
        }
        catch (FriendsMaxBannedException limit)
        {
            FriendsApiLogger.FriendsApi.Info("Ban limit reached: {0}", limit.Message);
            OnBanLimitReached.Raise(this, EventArgs.Empty);
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("BanUser request failed: {0}", failure);
        }

        return false;
    }

    public async FrameTask<bool> UnbanUser(long idUser)
    {
        if (!await WaitForBoot() || !IsBanned(idUser))
        {
            return false;
        }

        try
        {
            await unbanUser.SendAsync(new UnbanUserParams(idUser));
            var user = bannedUsers!.Find(user => user.Id == idUser)
                ?? throw new InvalidOperationException($"The user {idUser} has left the ban list meanwhile.");
            bannedUsers.Remove(user);
            OnUserBanUpdated.Raise(this, new BanUserEventArgs(user, banned: false));
            RaiseListUpdated();
            return true;
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("UnbanUser request failed: {0}", failure);
            return false;
        }
    }

    /// <summary>True once the list is there; false for good when it could not be loaded, so that nobody waits for it forever.</summary>
    internal async FrameTask<bool> WaitForBoot()
    {
        if (!CheckBooted() && !bootFailed)
        {
            await FrameTask.WaitUntil(() => CheckBooted() || bootFailed);
        }

        return CheckBooted();
    }

    private async FrameTask Boot()
    {
        try
        {
            bannedUsers = [.. (await getBannedUsers.SendAsync(new GetBannedUsersParams(0, 0)))?.Values ?? []];
            RaiseListUpdated();
        }
        catch (Exception failure)
        {
            bootFailed = true;
            FriendsApiLogger.FriendsApi.BootFailed("BanListManager boot failed: {0}", failure);
        }
    }

    private void RaiseListUpdated() => OnListUpdated.Raise(this, new BanListEventArgs(bannedUsers!.AsReadOnly()));
}
