/*
 * Registers the groundwork of the client: the service container, updates, signals, tasks, scene
 * loading, state machines and the base tutorial. Each group is a separate method, so a caller
 * chooses which of them go into its builder.
 */
using Korvane.SDK.Scenes.Loader;
using Korvane.SDK.StateMachine;

namespace Quorrel.Launch;

internal static class CoreBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IServiceContainer, DefaultServiceContainer>();
        builder.Add<IUpdateService, UpdateService>();
        builder.Add<ISignalBus, SignalBus>();
        builder.Add<ITaskRunnerService, TaskRunnerProxy>();
    }

    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<INewTutorial, BaseNewTutorial>();
    }

    public static void BindSceneServices(BucketBuilder builder)
    {
        builder.Add<ISceneLoaderService, DefaultSceneLoaderService>();
    }

    /// <summary>
    /// Both state machines pass unique: false, which no other entry of this class does, so keep the
    /// flag when swapping an implementation.
    /// </summary>
    public static void BindSystems(BucketBuilder builder)
    {
        builder.Add<IStateMachine, StateMachine>(unique: false);
        builder.Add<IStateMachineAsync, StateMachineAsync>(unique: false);
    }

    public static void BindHelpers(BucketBuilder builder)
    {
        builder.Add<ISecondsUpdateService, SecondsUpdateService>();
    }
}
