using System.Collections;

namespace Quorrel.Fx;

/// <summary>Now and then shows a glint at one of its registered points, from a small pool of shines made once.</summary>
public class ShineSpawner : Node
{
    private readonly List<SpawnPoint> activeSpawnPoints = [];
    private readonly Queue<Shine> pool = [];
    private readonly List<SceneObject> objectPool = [];

    /// <summary>The points that can show a shine now.</summary>
    public List<SpawnPoint> SpawnPoints { get; } = [];

    /// <summary>An object built from a template, with a <see cref="Shine"/>; each shine is a copy of it.</summary>
    public SceneObject? ShineTemplate { get; set; }

    public int PoolSize { get; set; } = 5;

    /// <summary>Seconds between attempts.</summary>
    public float SpawnInterval { get; set; } = 2;

    /// <summary>The chance of a shine at each attempt.</summary>
    public float SpawnPercentage { get; set; } = 0.3f;

    /// <summary>A point shows one shine at a time.</summary>
    public bool UniqueSpawnPoints { get; set; } = true;

    /// <summary>Added to the sorting order of every shine shown.</summary>
    public int baseOrderInLayer;

    public void RegisterSpawnPoint(SpawnPoint point)
    {
        if (SpawnPoints.Contains(point))
            return;
        SpawnPoints.Add(point);
        UpdateActiveSpawnPoints();
    }

    public void UnregisterSpawnPoint(SpawnPoint point)
    {
        if (SpawnPoints.Remove(point))
            UpdateActiveSpawnPoints();
    }

    public void UpdateActiveSpawnPoints()
    {
        activeSpawnPoints.Clear();
        foreach (var point in SpawnPoints)
        {
            if (point.Location != null && point.Location.SceneObject.ActiveInHierarchy)
                activeSpawnPoints.Add(point);
        }
    }

    /// <summary>The next idle shine, or none.</summary>
    public Shine? GetShine()
    {
        while (pool.TryDequeue(out var shine))
        {
            if (shine != null)
                return shine;
        }

        return null;
    }

    public void ReturnToPool(Shine shine)
    {
        shine.SceneObject.SetActive(false);
        shine.StopAllActions();
        if (shine.SpawnPoint is { } point && !SpawnPoints.Contains(point))
            SpawnPoints.Add(point);
        pool.Enqueue(shine);
    }

    public IEnumerator Spawn()
    {
        while (true)
        {
            yield return Wait.Seconds(SpawnInterval);
            if (SpawnPercentage <= 0 || SpawnPercentage < Rng.Value || SpawnPoints.Count == 0 || pool.Count == 0)
                continue;

            UpdateActiveSpawnPoints();
            if (activeSpawnPoints.Count == 0 || GetShine() is not { } shine)
                continue;
            var point = activeSpawnPoints[Rng.Range(0, activeSpawnPoints.Count)];
            if (UniqueSpawnPoints)
                SpawnPoints.Remove(point);
            shine.SceneObject.SetActive(true);
            shine.StopAllActions();
            shine.Show(this, point);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (ShineTemplate == null || ShineTemplate.GetComponent<Shine>() == null)
            return;
        while (pool.Count < PoolSize)
        {
            var copy = ShineTemplate.Copy(Transform);
            copy.SetActive(false);
            objectPool.Add(copy);
            pool.Enqueue(copy.GetComponent<Shine>()!);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Spawn());
    }

    protected override void OnDie()
    {
        foreach (var made in objectPool)
        {
            if (made != null)
                made.DestroyNow();
        }

        objectPool.Clear();
        pool.Clear();
        base.OnDie();
    }

    /// <summary>A place where shines may show, and how they look there.</summary>
    public sealed class SpawnPoint
    {
        public Transform? Location { get; set; }

        public string SortingLayer { get; set; } = SortingLayers.Default;

        public int SortingInc { get; set; }

        /// <summary>Seconds, from x to y.</summary>
        public Vector2 RandLifeTime { get; set; } = new(2, 3);

        public Vector2 RandScale { get; set; } = new(0.5f, 1.5f);

        /// <summary>Degrees, from x to y.</summary>
        public Vector2 RandRotation { get; set; } = new(0, 360);

        public float Opacity { get; set; } = 0.5f;
    }
}
