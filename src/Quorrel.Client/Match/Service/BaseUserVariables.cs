namespace Quorrel.Match;

public interface IUserVariables
{
    IServerUser? User { get; }

    void Update(IServerCommand command, IServerUser user);

    void DisposeProviders();
}

public abstract class BaseUserVariables(IServerUser? user, List<string>? changedVars) : IUserVariables
{
    public IServerUser? User { get; set; } = user;

    public List<string>? ChangedVars { get; private set; } = changedVars ?? [];

    public virtual void Update(IServerCommand command, IServerUser user)
    {
        if (command.User?.Id == user.Id)
        {
            // After a reconnection the same user is a new object, and the old one no longer changes.
            User = user;
            ChangedVars = command.GetParameter<List<string>>("changedVars");
        }
    }

    public virtual void RefreshVars(ServerVariable variable, string name)
    {
    }

    public virtual void DisposeProviders()
    {
    }
}
