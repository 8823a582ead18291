/*
 * Wraps a server user as a component: members pass straight on to the user given to Init, so
 * nothing is stored twice and a write through the wrapper changes that user.
 */
namespace KorvaneLib.Services.SmartFoxService.User;

public interface IUser : IServerUser, IComponent
{
    IUser Init(IServerUser user);
}

public sealed class BaseUser : IUser
{
    /// <summary>
    /// Unset until Init has run; using a member that reads it before then throws a
    /// NullReferenceException.
    /// </summary>
    private IServerUser user = null!;

    public int Id => user.Id;

    public string Name => user.Name;

    public bool IsItMe => user.IsItMe;

    public int PlayerId => user.PlayerId;

    public int PrivilegeId
    {
        get => user.PrivilegeId;
        set => user.PrivilegeId = value;
    }

    public UserManager? UserManager
    {
        get => user.UserManager;
        set => user.UserManager = value;
    }

    /// <summary>
    /// Returns the wrapper itself, so that creating and filling it can be chained. A further call
    /// points it at another user.
    /// </summary>
    public IUser Init(IServerUser user)
    {
        this.user = user;
        return this;
    }

    public void SetPlayerId(int id, ServerRoom room) => user.SetPlayerId(id, room);

    public bool IsAdmin() => user.IsAdmin();

    public bool IsPlayerInRoom(ServerRoom room) => user.IsPlayerInRoom(room);

    public bool IsJoinedInRoom(ServerRoom room) => user.IsJoinedInRoom(room);

    public List<ServerVariable> GetVariables() => user.GetVariables();

    public ServerVariable? GetVariable(string name) => user.GetVariable(name);

    public bool ContainsVariable(string name) => user.ContainsVariable(name);

    public void SetVariable(ServerVariable variable) => user.SetVariable(variable);
}
