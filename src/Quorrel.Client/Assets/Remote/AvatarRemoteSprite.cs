/*
 * Shows a player's avatar and makes it a button that opens the player's profile. SetAvatarSprite
 * is the way in: it sets up the button, picks the address and starts the download through the base
 * class. In a game scene, computer-run players may get a picture from the settings instead of the
 * avatar service. Actions added with AddExtraAction last only until the next valid, touchable
 * avatar is set.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Assets;

/// <summary>A player's avatar on a legacy screen.</summary>
public class AvatarRemoteSprite : RemoteSprite
{
    private static readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> endpointResolver = new();

    private Button? button;

    public AvatarType Type { get; set; }

    public bool Touchable { get; set; } = true;

    public static Vector2 GetAvatarSize(AvatarType type) => AvatarRemoteImage.GetAvatarSize(type);

    public static string GenerateResourceURL(long id, string baseUrl, AvatarType type) => AvatarRemoteImage.GenerateResourceURL(id, baseUrl, type);

    /// <summary>
    /// Closed off because a bare address carries no player id, which the button and the choice of
    /// picture both need.
    /// </summary>
    public override void SetSprite(string? resource, Action<bool>? onFinished = null) =>
        throw new InvalidOperationException("AvatarRemoteSprite sprites can not be used using SetSprite. Please use SetAvatarSprite instead!");

    /// <summary>
    /// Reports true when the avatar loaded, and when it was already the one asked for, so nothing was done; false when the
    /// download failed.
    /// </summary>
    public void SetAvatarSprite(long korvaneId, AvatarType type, Action<bool>? onFinished)
    {
        // Comes before the id check, so that an id below 1 also disables a button left from an
        // earlier player.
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
        // Compared before the request starts, while Resource still holds the picture asked for
        // earlier.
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
        if (action is not null)
        {
            // Added beside the profile handler. UpdateButton replaces all handlers, so call this
            // after SetAvatarSprite, not before.
            Button.OnTouched += _ => action();
        }
    }

    protected virtual void UpdateButton(long korvaneId)
    {
        if (korvaneId < 1 || !Touchable)
        {
            Button.Disable();
            return;
        }

        Button.Enable();
        // Assigned rather than added, so a picture reused for another player opens only the latest
        // player's profile.
        Button.OnTouched = _ => gameClient?.RequestUserProfile(korvaneId);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        DownloadPriority = FileType.textureAvatar;
        CacheType = CacheType.ApplicationLifeTimeMem;
    }

    private Button Button
    {
        get
        {
            if (button == null)
            {
                // Found or added on first use, and UpdateButton uses it even to disable touching,
                // so an untouchable avatar gets a button too.
                button = GetComponent<Button>() ?? SceneObject.Add<Button>();
                (button.UseMaxBounds, button.ContainsEvenIfNotVisible) = (true, true);
            }

            return button;
        }
    }

    private string ChooseResourceURL(long id, AvatarType type)
    {
        if (DefaultGameServerSettings.AvatarSpritesForNPC is { Length: > 0 } pictures && CurrentScene is GameScene game && game.IsNpc(id))
        {
            // The remainder gives the same id the same picture each time: with 5 pictures, id 17
            // takes index 2. SetAvatarSprite has already turned away ids below 1, so the index is
            // never negative.
            return pictures[(int)(id % pictures.Length)];
        }

        return GenerateResourceURL(id, endpointResolver.Service.ResolveEndpoint(BackendWebService.ZrAvatar), type);
    }
}

/// <summary>The profiler's statistic for an avatar's download on a legacy screen.</summary>
public struct AvatarDownloadStat : IStat, IShouldTrack;
