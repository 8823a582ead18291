/*
 * Swaps a toolkit sprite for the definition in its collection whose last underscore is followed by
 * the player's language code. Creation fetches the sprite, localizes it if OnAwake is set, and
 * registers for updates. After that the language event and the comparison of names on update both
 * pass through LocalizeIf to SetSprite, which stores the name it chose for the next comparison.
 */
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Assets;

/// <summary>Keeps a toolkit sprite on the variant of its definition, such as "logo_es", that suits the language.</summary>
public sealed class LocalizedSprite : SceneBehaviour, IUpdateHandler
{
    private ToolkitSprite? sprite;
    private string? cachedSpriteName;
    private string? localeCode;

    public bool OnAwake { get; set; } = true;

    /// <summary>
    /// A sprite without a collection counts as lacking the name, because null differs from true.
    /// </summary>
    public static bool SpriteNameDoesNotExist(ToolkitSprite sprite, string name) => sprite.Collection?.Contains(name) != true;

    public void SetSprite(string spriteName)
    {
        // The localeCode field keeps the code tried last, so after a fallback the event of the
        // wanted language counts as stale and tries again.
        cachedSpriteName = PollLocalizedSpriteName(spriteName, localeCode = Locales.LocaleCode)
            ?? PollLocalizedSpriteName(spriteName, localeCode = LocaleCodes.GetFallbackLocaleCode())
            ?? spriteName;
        sprite?.SetSprite(cachedSpriteName);
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => IsActiveAndEnabled;

    // Other code may have changed the sprite to another language's definition.
    public void HandleUpdate() => LocalizeIf(sprite?.SpriteName != cachedSpriteName);

    public void HandleLateUpdate()
    {
    }

    protected override void WhenCreated()
    {
        sprite = GetComponent<ToolkitSprite>();
        if (OnAwake && sprite is not null)
            SetSprite(sprite.SpriteName);
        GameController.RegisterUpdateCallback(this);
    }

    protected override void WhenEnabled() => Locales.OnLocalesUpdated += OnLocalesUpdated;

    protected override void WhenDisabled() => Locales.OnLocalesUpdated -= OnLocalesUpdated;

    protected override void WhenDestroyed() => GameController.UnregisterUpdateCallback(this);

    private void OnLocalesUpdated(string newCode) => LocalizeIf(newCode != localeCode);

    private void LocalizeIf(bool isStale)
    {
        if (sprite?.Definition is null)
            KVLog.W(LogCat.UI, "LocalizedSprite {0} has a null sprite and wont work.", this.GetSceneObjectPath());
        else if (isStale)
            SetSprite(sprite.SpriteName);
    }

    private string? PollLocalizedSpriteName(string name, string code)
    {
        // For "logo_es" and code "de" the stem is "logo", and the first definition like "logo_de"
        // is taken. A name without a known language ending gives null.
        var mark = name.LastIndexOf('_');
        if (mark < 0 || !LocaleCodes.Locales.Contains(name[(mark + 1)..]))
            return null;
        return sprite?.Collection?.Definitions.Select(definition => definition.Name).FirstOrDefault(candidate =>
            candidate.Contains(name[..mark]) && candidate.LastIndexOf('_') is var own and >= 0 && candidate[own..].Contains("_" + code));
    }
}
