using System.Collections;
using Quorrel.LegacyUI;

namespace Quorrel.Fx;

/// <summary>
/// Sends a particle effect to a destination on screen: the counter of a currency, or the first visible object of one of several
/// names. Either every live particle is given a velocity towards it, or the whole effect object flies there.
/// </summary>
public class MoveParticles : Node, SceneObjectPool.IPooledSceneObject
{
    public const float MAGNITUDE_FACTOR = 0.01f;
    public const float PARTICLES_MOVE_LIFETIME = 5;

    private Vector2 originPos;
    private Transform? destinationObj;
    private bool destinationObjectSearched;
    private ParticleEmitter? myParticles;
    private float timer;
    private bool targetSet;

    /// <summary>Where to look for the destination first.</summary>
    public SceneObject? DestinationParent { get; set; }

    /// <summary>Names of the destination, in order of preference.</summary>
    public string[] DestinationObject { get; set; } = [];

    public float MoveSpeed { get; set; }

    public bool MustBeInCamera { get; set; }

    /// <summary>Called at completion instead of destroying the effect.</summary>
    public Action<SceneObject>? OnBehaviorCompleted { get; set; }

    /// <summary>Moves the whole object instead of its particles.</summary>
    public bool MoveObject { get; set; }

    public bool MoveOnStart { get; set; } = true;

    public TypeOfMovement MoveEffect { get; set; } = TypeOfMovement.Exp10;

    public float MoveDuration { get; set; } = 1;

    public bool DestroyParticles { get; set; } = true;

    /// <summary>Seconds until completion when the whole object moves.</summary>
    public float LifeTime { get; set; } = 5;

    public bool MoveDelay { get; set; }

    /// <summary>The wait before the particles are sent, and before the object starts to move.</summary>
    public float MoveDelayTime { get; set; }

    /// <summary>A currency whose counter on screen is the destination; <see cref="CurrencyType.None"/> looks by name.</summary>
    public CurrencyType currencyType = CurrencyType.None;

    public void Init()
    {
        timer = 0;
        targetSet = false;
        originPos = Transform.Position.XY();
        myParticles = GetComponent<ParticleEmitter>();
        if (!MoveObject || !MoveOnStart)
            return;
        StartRoutine(BehaviorCompletedRoutine(LifeTime));
        CallLater(MoveWithNodeAction, MoveDelayTime);
    }

    public void InitParticlesToMove()
    {
        if (myParticles == null || MoveObject)
            return;
        if (MoveDelay)
        {
            timer += Clock.DeltaTime;
            if (timer < MoveDelayTime)
                return;
        }

        SetParticlesToMove();
    }

    public void SetParticlesToMove()
    {
        if (targetSet || myParticles == null || GetDestinationObj() is not { } destination || myParticles.ParticleCount == 0)
            return;

        var goal = destination.Position;
        foreach (ref var particle in myParticles.Particles)
            particle.Velocity = MoveSpeed * MAGNITUDE_FACTOR * ((goal - particle.Position) with { Z = 0 });
        StartRoutine(BehaviorCompletedRoutine(PARTICLES_MOVE_LIFETIME));
        targetSet = true;
    }

    public Transform? GetDestinationObj()
    {
        if (currencyType != CurrencyType.None && GameController.GetCurrentScene() is { } scene
            && scene.GetCurrencyTransform(currencyType) is { } counter)
            return counter;
        if (destinationObjectSearched)
            return destinationObj;

        destinationObjectSearched = true;
        foreach (var name in DestinationObject)
        {
            if (FindFirstVisible(name) is { } found)
                return destinationObj = found;
        }

        return null;
    }

    public Transform? FindFirstVisible(string name)
    {
        if (DestinationParent != null)
            return FirstVisibleBelow(DestinationParent, name);
        if (GameController.GetCurrentScene() is { CurrentSceneObject: null })
            return SceneObject.Find(name)?.Transform;
        foreach (var container in openWidgetContainers)
        {
            if (FirstVisibleBelow(container.SceneObject, name) is { } found)
                return found;
        }

        return null;
    }

    public void ResetPosition()
    {
        StopAllActions();
        Transform.Position = originPos.ToVector3();
    }

    public void MoveWithNodeAction()
    {
        if (GetDestinationObj() is not { } destination)
            return;
        RunAction(NodeActionMoveTo.Create(MoveDuration, destination.Position.XY(), absolut: true, GetInterpolator()));
    }

    /// <summary>The shared curve stored at the position of <see cref="MoveEffect"/>; linear for a position that holds none.</summary>
    public Interpolator GetInterpolator()
    {
        var names = Interpolator.GetInterpolatorTypeNames();
        var position = (int)MoveEffect;
        return position >= 0 && position < names.Count ? Interpolator.GetFromTypeName(names[position])! : Interpolator.LinearInst;
    }

    public void SetDestinationParent(SceneObject? parent) => DestinationParent = parent;

    public IEnumerator BehaviorCompletedRoutine(float lifetime)
    {
        yield return Wait.Seconds(lifetime);
        if (DestroyParticles)
            SceneObject.Destroy(lifetime);
        else
            OnBehaviorCompleted?.Invoke(SceneObject);
    }

    public void OnRequested()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    public void OnReturned()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            GameController.UnregisterUpdateCallback(this);
            return;
        }

        GameController.RegisterUpdateCallback(this);
        Init();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        InitParticlesToMove();
    }

    protected override void OnDie()
    {
        StopAllActions();
        base.OnDie();
    }

    private Transform? FirstVisibleBelow(SceneObject parent, string name) =>
        GetAllChildrenWidgetRecursive<Transform>(parent, onlyActive: true, name)
            .Find(found => found.IsVisible() && (!MustBeInCamera || found.InCamera()));
}
