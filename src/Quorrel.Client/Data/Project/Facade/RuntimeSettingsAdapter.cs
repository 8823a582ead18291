/*
 * Presents the static ProjectSettings as an injectable service; the adapter keeps no copy, so each
 * property read goes back to ProjectSettings and reflects its current answer.
 */
namespace Quorrel.Data;

public interface IRuntimeSettingsProvider : IRuntimeSettings, IService;

public sealed class RuntimeSettingsAdapter : IRuntimeSettingsProvider
{
    public Korvane.SDK.Settings.Environment Environment => ProjectSettings.Environment;

    public string EnvironmentLabel => ProjectSettings.GetEnvironmentLabel();

    public BackOfficeEnvironment BackOfficeEnvironment => ProjectSettings.GetBackOfficeEnvironment();

    public string GameName => ProjectSettings.GetGameName();

    public int GameId => ProjectSettings.GetGameId();
}
