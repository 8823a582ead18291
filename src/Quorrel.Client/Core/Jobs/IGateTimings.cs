namespace Quorrel.Core;

/// <summary>
/// Hears how long each required action of a gate that logs its actions took. The analytics bind it; until then a gate's reports wait.
/// </summary>
public interface IGateTimings : IService
{
    void ActionStarted(string action);

    void ActionFinished(string action, long milliseconds);
}
