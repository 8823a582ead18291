/*
 * Passes listeners on to the events of the UpdateActor taken when the service is constructed.
 * Without a live actor, adding and removing do nothing.
 */
namespace Quorrel.Core;

public sealed class UpdateService : IUpdateService
{
    private readonly UpdateActor? updateActor = UpdateActor.Instance;

    /// <summary>
    /// Uses the == that applies to the actor's type, whereas the callers' ?. tests only the
    /// reference.
    /// </summary>
    private UpdateActor? LiveActor => updateActor == null ? null : updateActor;

    public void AddListener(EventDelegate<float> listener) => LiveActor?.OnUpdate.AddListener(listener);

    public void AddLateListener(EventDelegate<float> listener) => LiveActor?.OnLateUpdate.AddListener(listener);

    public void AddFixedListener(EventDelegate<float> listener) => LiveActor?.OnFixedUpdate.AddListener(listener);

    public void RemoveListener(EventDelegate<float> listener)
    {
        LiveActor?.OnUpdate.RemoveListener(listener);
        LiveActor?.OnLateUpdate.RemoveListener(listener);
        LiveActor?.OnFixedUpdate.RemoveListener(listener);
    }
}
