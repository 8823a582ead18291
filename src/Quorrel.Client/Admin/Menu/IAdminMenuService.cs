namespace Quorrel.Admin;

// TODO(admin): the admin menu. Until then it never opens, and so never closes.
public interface IAdminMenuService : IService
{
    Event OnAdminViewClosedEvent { get; }
}

public sealed class DefaultAdminMenuService : IAdminMenuService
{
    public Event OnAdminViewClosedEvent { get; } = new();
}
