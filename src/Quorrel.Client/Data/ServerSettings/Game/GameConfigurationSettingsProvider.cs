/*
 * Exposes the static content URL as a service, reading the current game configuration on each
 * access instead of storing a copy.
 */
namespace Quorrel.Data;

public interface IGameConfigurationSettings
{
    string StaticContentServerUrl { get; }
}

public interface IGameConfigurationSettingsProvider : IGameConfigurationSettings, IService;

public sealed class GameConfigurationSettingsProvider : IGameConfigurationSettingsProvider
{
    public string StaticContentServerUrl => DefaultGameServerSettings.Configuration.StaticContentServerUrl;
}
