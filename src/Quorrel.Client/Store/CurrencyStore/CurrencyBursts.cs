using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Store;

/// <summary>
/// The bursts where a purchase's coins and gems leave and land, which the store and the purchase feedback both play: large where
/// they leave, small where they land with the sound of points, each from the pool of the burst's template.
/// </summary>
internal static class CurrencyBursts
{
    /// <summary>
    /// The bursts of a template, shared by every store and feedback opened until the next travel. Each used to make a pool of its
    /// own that was never let go, so every store opened kept twenty more bursts alive.
    /// </summary>
    public static SceneObjectPool.Pool? Pool(Template template) =>
        SceneObjectPool.Instance.GetPoolByTemplate(template) ?? SceneObjectPool.Instance.InitPool(template, new(
            CurrencyStoreView.POOL_INITIAL_SIZE_EXPLOSION, CurrencyStoreView.POOL_MAX_SIZE_CURRENCY, SceneObjectPool.PoolBehaviorType.AutoGrow));

    public static void Leave(SceneObjectPool.Pool? pool, Transform parent, Transform place) =>
        Play(pool, parent, place.Position, CurrencyStoreView.EXPLOSION_SCALE_LARGE);

    public static void Land(SceneObjectPool.Pool? pool, Transform parent, Transform place)
    {
        Play(pool, parent, place.Position, CurrencyStoreView.EXPLOSION_SCALE_SMALL);
        AudioManager.Instance.PlaySound(CurrencyStoreView.PARTICLES_POINTS_AUDIO, common: true);
    }

    public static void Play(SceneObjectPool.Pool? pool, Transform parent, Vector3 at, float size)
    {
        if (pool?.Request(parent) is not { } burst)
        {
            return;
        }

        burst.Transform.Position = at;
        burst.Transform.LocalScale = Vector3.One * size;
        burst.SetActive(true);
        burst.GetComponent<CurrencyParticlesExplosion>()!.SetData(pool);
    }
}
