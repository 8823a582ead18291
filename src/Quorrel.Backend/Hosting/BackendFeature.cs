using Quorrel.Backend.Push;
using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// What one feature answers. Subclasses are found by reflection and their constructors are injected. Beside it in its folder a feature
/// keeps its tables (<c>Migrations/001-name.sql</c>), its share of the client's settings (<c>global-properties.json</c>) and its data.
/// </summary>
[BackendService]
public abstract class BackendFeature : IRealtimeFeature
{
    /// <summary>Runs once before any client is let in: the place to settle what the last run left open.</summary>
    public virtual void Start()
    {
    }

    /// <summary>
    /// Runs inside the realtime gate when the backend is stopped in order, while its store is still open, before the players are let
    /// go: the place to close what an orderly stop closes. Whatever is left open only a crash leaves, and the next start settles it.
    /// </summary>
    public virtual void Stop()
    {
    }

    public virtual void MapRoutes(Routes routes)
    {
    }

    public virtual void MapCommands(RealtimeRoutes commands)
    {
    }

    public virtual void MapPushHandlers(PushHandlers handlers)
    {
    }

    void IRealtimeFeature.Register(RealtimeRoutes routes) => MapCommands(routes);
}
