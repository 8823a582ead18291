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
    private readonly IBanUser banUser;
    private readonly IUnbanUser unbanUser;
    private readonly IGetUserExtract getUserExtract;
    private readonly FriendListCache<User> bannedUsers;

    [InjectionPoint]
    public UserBanService(
        ServiceBridge<IFriendManagersConfig> config, ServiceBridge<IGetBannedUsers> getBannedUsers, ServiceBridge<IBanUser> banUser,
        ServiceBridge<IUnbanUser> unbanUser, ServiceBridge<IGetUserExtract> getUserExtract)
    {
        (this.config, this.banUser) = (config.Service, banUser.Service);
        (this.unbanUser, this.getUserExtract) = (unbanUser.Service, getUserExtract.Service);
        var list = getBannedUsers.Service;
        bannedUsers = new FriendListCache<User>(
            async () => [.. (await list.SendAsync(new GetBannedUsersParams(0, 0)))?.Values ?? []],
            "BanListManager boot failed: {0}",
            _ => RaiseListUpdated());
        bannedUsers.Start();
    }

    public event EventHandler<BanUserEventArgs>? OnUserBanUpdated;

    public event EventHandler<BanListEventArgs>? OnListUpdated;

    public event EventHandler<EventArgs>? OnBanLimitReached;

    public bool CheckBooted() => bannedUsers.IsLoaded;

    /// <summary>The list could not be loaded, and will not be unless the player asks again.</summary>
    public bool HasFailed => bannedUsers.HasFailed;

    /// <summary>Asks again for a list that could not be loaded; nothing while it is there or still coming.</summary>
    internal void Retry() => bannedUsers.Retry();

    public bool IsBanned(long idUser) => bannedUsers.Items?.Exists(user => user.Id == idUser) == true;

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
        }
        catch (FriendsMaxBannedException limit)
        {
            FriendsApiLogger.FriendsApi.Info("Ban limit reached: {0}", limit.Message);
            OnBanLimitReached.Raise(this, EventArgs.Empty);
            return false;
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("BanUser request failed: {0}", failure);
            return false;
        }

        // The backend holds the ban from here on: a name that cannot be had now leaves the player banned all the same, by his id.
        var user = await getUserExtract.UserOrId(idUser, config.GameId, "BanUser request failed: {0}");
        bannedUsers.Items!.Add(user);
        OnUserBanUpdated.Raise(this, new BanUserEventArgs(user, banned: true));
        RaiseListUpdated();
        return true;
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
            var user = bannedUsers.Items!.Find(user => user.Id == idUser)
                ?? throw new InvalidOperationException($"The user {idUser} has left the ban list meanwhile.");
            bannedUsers.Items.Remove(user);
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

    /// <summary>True once the list is there; false as soon as it could not be loaded, so that nobody waits for it for ever.</summary>
    internal FrameTask<bool> WaitForBoot() => bannedUsers.WaitForLoad();

    private void RaiseListUpdated() => OnListUpdated.Raise(this, new BanListEventArgs(bannedUsers.Items!.AsReadOnly()));
}
