namespace Quorrel.Engine;

/// <summary>Authored data that lives outside any scene: settings, definitions, pictures, sounds.</summary>
public abstract class StoredAsset : EngineObject
{
    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        WhenDestroyed();
    }

    protected virtual void WhenDestroyed()
    {
    }
}
