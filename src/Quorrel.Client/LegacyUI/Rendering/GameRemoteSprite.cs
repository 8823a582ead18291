/*
 * Turns a game and a kind of picture into a content server address and hands it to the base class
 * to load. The Load overloads all end in SetGameSprite; those that take a game id first turn it
 * into a name through Locales. SetSprite throws, so a caller cannot pass a resource of its own.
 */
using Quorrel.Assets;

namespace Quorrel.LegacyUI;

/// <summary>A downloaded picture of one of the maker's games, chosen by game and kind of picture. It is loaded only by game.</summary>
public class GameRemoteSprite : RemoteSprite
{
    /// <summary>
    /// The member names become part of the requested address through ToString, so renaming one
    /// changes which picture is asked for.
    /// </summary>
    public enum SpriteType
    {
        SmallIcon,
        LargeIcon,
        MoreGames,
    }

    public SpriteType Type { get; set; }

    public static string GenerateResourceName(string gameName, SpriteType type) => ProjectSettings.GetCDNIconUrl(gameName, type.ToString());

    public override void SetSprite(string? resource, Action<bool>? onFinished = null) =>
        throw new InvalidOperationException("GameRemoteSprite sprites can not be used using SetSprite. Please use Load method instead!");

    public virtual void SetGameSprite(string gameName, SpriteType type, Action<bool>? onFinished)
    {
        ConditionalHideOriginal();
        SetSpriteInternal(GenerateResourceName(gameName, type), onFinished);
    }

    /// <summary>
    /// Type is read at the time of the call; setting it later does not load again.
    /// </summary>
    public virtual void Load(string gameName, Action<bool>? onFinished) => SetGameSprite(gameName, Type, onFinished);

    public virtual void Load(string gameName, SpriteType type, Action<bool>? onFinished) => SetGameSprite(gameName, type, onFinished);

    public void Load(int gameId, Action<bool>? onFinished) => Load(Locales.LocalizedGameNameKey(gameId), onFinished);

    public void Load(int gameId, SpriteType type, Action<bool>? onFinished) => Load(Locales.LocalizedGameNameKey(gameId), type, onFinished);

    protected override void OnReset()
    {
        base.OnReset();
        (CacheType, Spinner) = (CacheType.Version, SpinnerType.Default);
    }
}
