namespace Quorrel.Util;

/// <summary>Brings the engine's pause and quit to the application events.</summary>
public sealed class AppActor : ActorSingleton<AppActor, DefaultActorSingleton>
{
    [InjectionPoint] private readonly ServiceBridge<IAppEventService> appEventService = null!;

    protected override void OnPauseChanged(bool paused) => appEventService.Service.NotifyOnPause(paused);

    protected override void OnApplicationExit() => appEventService.Service.NotifyApplicationExit();
}
