using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Assets;

/// <summary>A player's avatar on a legacy screen.</summary>
public class AvatarRemoteSprite : RemoteSprite
{
    private static readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> endpointResolver = new();

    public AvatarType Type { get; set; }

    public bool Touchable { get; set; } = true;

    public static Vector2 GetAvatarSize(AvatarType type) => AvatarRemoteImage.GetAvatarSize(type);

    public static string GenerateResourceURL(long id, string baseUrl, AvatarType type) => AvatarRemoteImage.GenerateResourceURL(id, baseUrl, type);

    public override void SetSprite(string? resource, Action<bool>? onFinished = null) =>
        throw new InvalidOperationException("AvatarRemoteSprite sprites can not be used using SetSprite. Please use SetAvatarSprite instead!");

    /// <summary>
    /// Reports true when the avatar loaded, and when it was already the one asked for, so nothing was done; false when the
    /// download failed.
    /// </summary>
    public void SetAvatarSprite(long korvaneId, AvatarType type, Action<bool>? onFinished)
    {
        UpdateButton(korvaneId);
        if (korvaneId < 1)
        {
            onFinished.SafeInvoke(false);
            return;
        }

        if (HideOriginalSprite && OriginalSprite != null)
        {
            OriginalSprite.Enabled = false;
        }

        using var stat = ScriptProfiler.Scope<AvatarDownloadStat>();
        var url = ChooseResourceURL(korvaneId, type);
        var skipped = string.Equals(url, Resource, StringComparison.OrdinalIgnoreCase);
        SetSpriteInternal(url, success => onFinished.SafeInvoke(success || skipped));
    }

    public void ReAllocateSprite(Vector2 position, Vector2 scale)
    {
        if (RemoteRenderer != null)
        {
            RemoteRenderer.Transform.LocalPosition = new Vector3(position, 0);
            RemoteRenderer.Transform.LocalScale = new Vector3(scale, 0);
        }
    }

    public virtual void AddExtraAction(Action? action)
    {
        // TODO(legacy-ui): add a tap handler to the legacy button that runs the action, once the legacy button exists.
    }

    protected virtual void UpdateButton(long korvaneId)
    {
        // TODO(legacy-ui): enable the legacy button (UseMaxBounds, ContainsEvenIfNotVisible) for ids from 1 while Touchable, with a
        // tap that asks the game client for that user's profile; disable it otherwise.
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        DownloadPriority = FileType.textureAvatar;
        CacheType = CacheType.ApplicationLifeTimeMem;
    }

    private string ChooseResourceURL(long id, AvatarType type)
    {
        if (DefaultGameServerSettings.AvatarSpritesForNPC is { Length: > 0 } pictures && CurrentScene is GameScene game && game.IsNpc(id))
        {
            return pictures[(int)(id % pictures.Length)];
        }

        return GenerateResourceURL(id, endpointResolver.Service.ResolveEndpoint(BackendWebService.ZrAvatar), type);
    }
}

/// <summary>The profiler's statistic for an avatar's download on a legacy screen.</summary>
public struct AvatarDownloadStat : IStat, IShouldTrack;
