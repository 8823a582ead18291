/*
 * Holds the current theme and dresses each newly loaded scene in it. The start of a travel closes
 * the gate, and the loaded scene triggers RefreshTheme, which lets the scene theme itself or picks
 * an update method by scene type. Those methods put a fresh MultiGate in the gate field, sized to
 * the number of pictures, and each picture knocks once when it is done. IsReady reads whichever
 * gate is current, so it turns true after the last knock.
 */
using System.Globalization;
using Quorrel.Admin;
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.UI;
using KorvaneLib.Guest.Settings;

namespace KorvaneLib;

/// <summary>
/// The current theme of the game's look: it applies the theme's downloaded backgrounds and logos to each scene after a travel, picks
/// the theme's music, and loads the backgrounds ahead at start-up. Its gate opens once the new scene's theme is applied.
/// </summary>
public partial class ThemeManager : SingletonDefault<ThemeManager>
{
    public const string DefaultThemeName = "default";
    private const string DefaultMusicPath = "Common/Audio/background-{0}";

    private MultiGate gate = new(1);

    public string CurrentTheme { get; private set; } = DefaultThemeName;

    public ThemePreset CurrentBackgroundMusic { get; private set; } = new();

    public bool IsReady => gate.IsOpen;

    public bool IsDefaultTheme => CurrentTheme.EqualsIgnoreCase(DefaultThemeName);

    /// <summary>The theme that the server names as the one everybody sees now.</summary>
    public static string ActiveTheme => DefaultGameServerSettings.Current is not null && DefaultGameServerSettings.Theme.Active is { Length: > 0 } active ? active : DefaultThemeName;

    /// <summary>Whether a theme may replace the current scene's look: never in a match.</summary>
    public static bool ShouldThemeOverride() =>
        GameController.Current != null
        && GameController.GetCurrentScene() is { } scene
        && HasInstance && !string.IsNullOrEmpty(Instance.CurrentTheme)
        && scene.GetSceneType() != SceneType.Game;

    /// <summary>
    /// Remote music passes without a lookup; local music must exist, or the scene keeps its own.
    /// </summary>
    public static bool ShouldThemeOverrideBackgroundMusic() =>
        ShouldThemeOverride() && Instance.CurrentBackgroundMusic is { } music && (music.IsRemote || Redirector.Exists(music.Music));

    /// <summary>
    /// Sets the theme and its music, then redresses the scene only if the requested name differs
    /// from the current one, ignoring case. The comparison uses the name as requested, before the
    /// admin menu's override is applied. The music is worked out again even for an unchanged theme.
    /// </summary>
    public void UpdateTheme(string theme)
    {
        var unchanged = theme.EqualsIgnoreCase(CurrentTheme);
        CurrentTheme = AdminMenuGameView.GetThemeOverride(theme);
        // Passes the name on to the theme service, whose change event makes ThemeConstraints clear
        // its cache.
        if (ActiveContainer.HasContainers)
            ActiveContainer.Get<IThemeManager>().Theme = CurrentTheme;
        var presets = DefaultGameServerSettings.Current is null ? null : DefaultGameServerSettings.Theme.Presets;
        var builtIn = new ThemePreset { Music = string.Format(CultureInfo.InvariantCulture, DefaultMusicPath, CurrentTheme) };
        // Without presets the built-in track is used, for example
        // "Common/Audio/background-default" for the default theme.
        CurrentBackgroundMusic = presets?.GetThemeMusicOrDefault(presets.Get(CurrentTheme), builtIn) ?? builtIn;
        if (unchanged)
            gate.Open();
        else
            RefreshTheme();
    }

    protected override void Initialize()
    {
        base.Initialize();
        AddEventListener<AppLifeCycleTravelStartedEvent>(_ => gate.Close());
        AddEventListener<AppLifeCycleTravelNewSceneLoadedEvent>(_ => RefreshTheme());
        // Set before ThemeSplash, which builds its path from CurrentTheme. UpdateTheme then gets
        // the same name, so it settles the music and opens the gate without touching a scene.
        CurrentTheme = ActiveTheme;
        ThemeSplash();
        UpdateTheme(CurrentTheme);
    }

    /// <summary>
    /// A scene that does not want theming opens the gate at once, so that nobody waits for pictures
    /// that will not come.
    /// </summary>
    private void RefreshTheme()
    {
        if (GameController.GetCurrentScene() is not { ShouldOverrideTheme: true } scene)
        {
            gate.Open();
            return;
        }

        // A scene that returns true has taken over the theming, and with it the duty to open the
        // gate it was handed.
        if (scene.HandleTheme(gate))
            return;

        switch (scene)
        {
            case SceneSprite2d legacy:
                switch (scene.GetSceneType())
                {
                    case SceneType.Login:
                        UpdateLoginTheme(legacy, scene.GetSceneName(), GuestLoginSettings.LoginSceneBackgroundName);
                        break;
                    case SceneType.Lobby:
                        UpdateLobbyTheme(legacy, scene.GetSceneName());
                        break;
                    case SceneType.Game:
                        UpdateGameTheme(legacy, scene.GetSceneName());
                        break;
                    default:
                        gate.Open();
                        break;
                }

                break;
            case Quorrel.Scenes.Scene when scene.GetSceneType() == SceneType.Lobby:
                ThemeCanvasLobby(scene.GetSceneName());
                break;
        }
    }

    /// <summary>
    /// The configured login name, when not empty, replaces the scene's own name in both paths.
    /// </summary>
    private void UpdateLoginTheme(SceneSprite2d scene, string ownName, string? sceneName = null)
    {
        var name = string.IsNullOrEmpty(sceneName) ? ownName : sceneName;
        // One knock for the background and one for the logo. The count must match the Apply calls
        // below: too high and the gate stays shut, too low and it opens before the pictures are
        // done.
        gate = new MultiGate(2);
        ApplyBackground(scene.GetChildWidget<RemoteSprite>("GameBg"), name);
        ApplyLogo(scene.GetChildWidget<RemoteSprite>("GameLogo"), name);
    }

    /// <summary>
    /// Works like the login scene with other widget names; RefreshTheme passes no configured name,
    /// so the scene's own is used.
    /// </summary>
    private void UpdateLobbyTheme(SceneSprite2d scene, string ownName, string? sceneName = null)
    {
        var name = string.IsNullOrEmpty(sceneName) ? ownName : sceneName;
        gate = new MultiGate(2);
        ApplyBackground(scene.GetChildWidget<RemoteSprite>("Background"), name);
        ApplyLogo(scene.GetChildWidget<RemoteSprite>("SpriteLogo"), name);
    }

    private void UpdateGameTheme(SceneSprite2d scene, string ownName, string? sceneName = null)
    {
        var name = string.IsNullOrEmpty(sceneName) ? ownName : sceneName;
        // A match has no logo to theme, so one knock is enough.
        gate = new MultiGate(1);
        ApplyBackground(scene.GetChildWidget<RemoteSprite>("Background"), name);
    }

    /// <summary>
    /// Knocks exactly once per finished request, whatever result the callback reports, and at once
    /// when the scene lacks the widget.
    /// </summary>
    private void ApplyBackground(RemoteSprite? sprite, string sceneName)
    {
        // Kept in a local because the field may hold another scene's gate by the time the download
        // ends; a late picture then knocks on its own old gate and cannot open the new one early.
        var knocked = gate;
        if (sprite == null)
        {
            knocked.Knock();
            return;
        }

        sprite.CacheType = CacheType.Version;
        sprite.SetSprite(GetBackgroundPathStatic(sceneName, CurrentTheme, localized: false), _ => knocked.Knock());
    }

    private void ApplyLogo(RemoteSprite? sprite, string sceneName)
    {
        var knocked = gate;
        if (sprite == null)
        {
            knocked.Knock();
            return;
        }

        sprite.CacheType = CacheType.Version;
        // The path goes in without a locale code, unlike the logo path built for the start-up
        // preload.
        sprite.SetSpriteLocale(GetLogoPathStatic(sceneName, CurrentTheme, localized: false), onFinished: _ => knocked.Knock());
    }

    private void ThemeCanvasLobby(string sceneName)
    {
        var knocked = gate = new MultiGate(1);
        var path = GetBackgroundPathStaticV2(sceneName, ActiveTheme, localized: false);
        // Without a controller nothing can run the routine, so the gate is knocked right away.
        if (GameController.Current is not { } controller)
        {
            knocked.Knock();
            return;
        }

        controller.StartRoutine(LoadAtlasThenKnock(path, knocked));
    }

    /// <summary>
    /// Knocks only after the atlas load has been waited for, on the gate it was given and not on
    /// the current field.
    /// </summary>
    private static System.Collections.IEnumerator LoadAtlasThenKnock(string path, MultiGate knocked)
    {
        yield return RemoteAtlasManager.GetInstance().LoadRemoteAtlas(path, null);
        ((Action)(() => knocked.Knock())).SafeInvoke();
    }

    private void ThemeSplash()
    {
        if (!SplashScreen.IsSplashVisible())
            return;
        // True for the default theme or when splash preloading is off; only another theme with
        // preloading on gives false.
        var plain = IsDefaultTheme || !Quorrel.Data.ThemeSettings.PreloadSplash;
        SplashScreen.UpdateRemoteBg(GetBackgroundPath("splash"), plain);
    }
}
