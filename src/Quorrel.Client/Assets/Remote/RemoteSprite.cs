using Quorrel.Net;

namespace Quorrel.Assets;

// TODO(assets): the legacy remote sprite. Until it exists every picture fails to load.
public class RemoteSprite : Node
{
    public float AnimFadeTimeWhenShowing { get; set; }

    public bool UniformScale { get; set; } = true;

    public CacheType CacheType { get; set; } = CacheType.ExpireTime;

    /// <summary>The waiting spinner shown while the picture loads.</summary>
    public SpinnerType Spinner { get; set; }

    public virtual void SetSprite(string? resource, Action<bool>? onFinished = null) => onFinished.SafeInvoke(false);

    public virtual void Clear() { }
}
