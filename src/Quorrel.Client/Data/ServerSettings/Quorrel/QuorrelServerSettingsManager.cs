/*
 * Extends the server definition with four game groups, registered after whatever the base class
 * sets up.
 */
namespace Quorrel.Domain.Settings;

/// <summary>The server settings with this game's own groups added.</summary>
public sealed class QuorrelServerSettingsManager : ServerSettingsManager<DefaultGameServerSettings>
{
    protected override ServerSettingsDefinition<DefaultGameServerSettings> InitializeDefinition(
        ServerSettingsDefinition<DefaultGameServerSettings> definition)
    {
        base.InitializeDefinition(definition)
            .RegisterSettingsGroup<QuorrelGameSettings>()
            .RegisterSettingsGroup<QuorrelGameTutorialSettings>()
            .RegisterSettingsGroup<RoomSettings>()
            .RegisterSettingsGroup<CountriesServerSettings>();
        // The chained calls are typed as ISettingsDefinition, so the concrete definition, already
        // changed in place, is returned instead.
        return definition;
    }
}
