namespace Quorrel.Core;

public sealed class UpdateActor : ActorSingleton<UpdateActor, DefaultActorSingleton>
{
    /// <summary>The length of the current frame. The fixed step reports this too, not its own length.</summary>
    public float DeltaTime { get; private set; }

    public Event<float> OnUpdate { get; } = new();

    public Event<float> OnLateUpdate { get; } = new();

    public Event<float> OnFixedUpdate { get; } = new();

    protected override void EveryFrame()
    {
        DeltaTime = Clock.DeltaTime;
        OnUpdate.InvokeSafe(DeltaTime);
    }

    protected override void EveryLateFrame() => OnLateUpdate.InvokeSafe(DeltaTime);

    protected override void EveryFixedStep() => OnFixedUpdate.InvokeSafe(DeltaTime);
}
