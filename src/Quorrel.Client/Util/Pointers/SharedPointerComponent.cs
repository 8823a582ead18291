namespace Quorrel.Util;

/// <summary>Keeps shared data alive for as long as its scene object lives.</summary>
public sealed class SharedPointerComponent : SceneBehaviour
{
    public ISharedPointerHandle? PointerHandle
    {
        get;
        set
        {
            if (field != value)
            {
                field?.Release();
                field = value;
            }
        }
    }

    public void Release() => PointerHandle = null;

    public void DestroySharedPointer()
    {
        Release();
        Destroy();
    }

    protected override void WhenDestroyed() => Release();
}
