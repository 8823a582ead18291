using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;

namespace Quorrel.Friends;

/// <summary>
/// One of the player's lists of the friends API (his friends, his requests, the players he banned), loaded once in the background
/// and kept by its manager from then on. A load that fails is logged and leaves the list absent until the player asks again, so
/// that whoever waits for it is answered at once instead of waiting for ever.
/// </summary>
public sealed class FriendListCache<T>
{
    private readonly Func<FrameTask<List<T>>> fetch;
    private readonly string failureText;
    private readonly Action<List<T>> loaded;
    private List<T>? items;
    private bool failed;

    /// <param name="fetch">Asks the backend for the whole list.</param>
    /// <param name="failureText">What the log says when it cannot be had, with the failure in place of "{0}".</param>
    /// <param name="loaded">Told of the list each time it comes.</param>
    public FriendListCache(Func<FrameTask<List<T>>> fetch, string failureText, Action<List<T>> loaded)
    {
        (this.fetch, this.failureText, this.loaded) = (fetch, failureText, loaded);
    }

    /// <summary>The list as loaded and changed since; null until it has come.</summary>
    public List<T>? Items => items;

    public bool IsLoaded => items is not null;

    /// <summary>The list could not be loaded, and will not be unless the player asks again.</summary>
    public bool HasFailed => failed;

    /// <summary>Starts the first load, without waiting for it.</summary>
    public void Start() => Load().Forget();

    /// <summary>Asks again for a list that could not be loaded; nothing while it is there or still coming.</summary>
    public void Retry()
    {
        if (!failed)
        {
            return;
        }

        failed = false;
        Load().Forget();
    }

    /// <summary>True once the list is there; false as soon as its load has failed.</summary>
    public async FrameTask<bool> WaitForLoad()
    {
        if (!IsLoaded && !failed)
        {
            await FrameTask.WaitUntil(() => IsLoaded || failed);
        }

        return IsLoaded;
    }

    private async FrameTask Load()
    {
        try
        {
            items = await fetch();
        }
        catch (Exception failure)
        {
            failed = true;
            FriendsApiLogger.FriendsApi.BootFailed(failureText, failure);
            return;
        }

        loaded(items);
    }
}

public static class FriendListCacheExtensions
{
    /// <summary>True once the ban list is there; false at once when it could not be loaded.</summary>
    public static FrameTask<bool> WaitForBans(this IUserBanService bans) =>
        bans is UserBanService own ? own.WaitForBoot() : WaitUntilBooted(bans);

    /// <summary>
    /// The player's summary, for a change the backend has made already: when it cannot be had the change stands all the same, and
    /// the player is known by his id alone until the next load.
    /// </summary>
    public static async FrameTask<User> UserOrId(this IGetUserExtract extracts, long idUser, int gameId, string failureText)
    {
        try
        {
            return (await extracts.SendAsync(new GetUserExtractParams(idUser, gameId))).ToUser();
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed(failureText, failure);
            return new User(idUser, null, null, null);
        }
    }

    private static async FrameTask<bool> WaitUntilBooted(IUserBanService bans)
    {
        await FrameTask.WaitUntil(bans.CheckBooted);
        return true;
    }
}
