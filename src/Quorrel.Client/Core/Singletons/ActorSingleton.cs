namespace Quorrel.Core;

/// <summary>A persistent actor of which one is in use. A second copy stays in its scene, inert.</summary>
public abstract class ActorSingleton<T, TFlag> : ActorBase<PersistentActor>
    where T : ActorSingleton<T, TFlag>, new()
    where TFlag : ActorSingletonFlag
{
    private static T? instance;

    /// <summary>Null only after the app has shut down, or for a kind that cannot spawn and that no scene holds.</summary>
    public static T Instance
    {
        get
        {
            if (instance == null && AppRuntime.IsPlaying)
            {
                var canSpawn = typeof(TFlag).IsAssignableTo(typeof(ActorSingletonFlag.ICanSpawn));
                instance = canSpawn ? Template.OutsideAnyBuild(Spawn) : SceneObject.FindFirst<T>();
                instance?.MakePersistent();
            }

            return instance!;
        }
    }

    public static T GetInstance() => Instance;

    protected override void SetupActor()
    {
        // Somebody may have found this object in its scene before it woke.
        if (this is T self && (instance == null || instance == self))
        {
            instance = self;
            base.SetupActor();
        }
        else
        {
            IsAlive = false;
        }
    }

    private static T Spawn() => new SceneObject(typeof(T).FullName!).Add<T>();
}

public abstract class ActorSingletonFlag
{
    public interface ICanSpawn;
}

public sealed class DefaultActorSingleton : ActorSingletonFlag, ActorSingletonFlag.ICanSpawn;
