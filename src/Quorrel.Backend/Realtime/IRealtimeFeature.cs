namespace Quorrel.Backend.Realtime;

/// <summary>A feature's side of the game server: its extension commands and what it does when players come and go.</summary>
public interface IRealtimeFeature
{
    void Register(RealtimeRoutes routes);
}
