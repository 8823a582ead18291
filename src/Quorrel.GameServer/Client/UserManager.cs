namespace Quorrel.GameServer;

/// <summary>The users that this client can see: itself and those who share its room.</summary>
public sealed class UserManager
{
    private readonly Dictionary<int, ServerUser> users = [];

    public IServerUser? GetUserById(int id) => Find(id);

    internal ServerUser? Find(int id) => users.GetValueOrDefault(id);

    internal ServerUser Add(ServerUser user)
    {
        user.UserManager = this;
        return users[user.Id] = user;
    }

    internal void ForgetOthers(Func<IServerUser, bool> which)
    {
        foreach (var user in users.Values.Where(user => !user.IsItMe && which(user)).ToList())
        {
            users.Remove(user.Id);
        }
    }
}
