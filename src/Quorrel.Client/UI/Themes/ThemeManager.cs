namespace KorvaneLib;

// TODO(ui): the legacy theme manager. Until it exists no theme overrides anything and its gate is always open.
public class ThemeManager : SingletonDefault<ThemeManager>
{
    public bool IsReady => true;

    public ThemePreset? CurrentBackgroundMusic => null;

    public static bool ShouldThemeOverrideBackgroundMusic() => false;
}
