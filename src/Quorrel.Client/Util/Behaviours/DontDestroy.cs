namespace Quorrel.Util;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroy : Actor
{
    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.KeepAcrossLoads();
    }
}
