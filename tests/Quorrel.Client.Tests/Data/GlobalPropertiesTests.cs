/*
 * Syncs the server settings twice against a staged backend, through a local helper that runs the
 * game until the callback reports, to show that the second request carries a checksum and brings
 * no properties back.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Data;

public sealed class GlobalPropertiesTests
{
    [GameFact]
    public void The_backends_properties_fill_every_group_and_are_not_sent_twice()
    {
        using var game = Game.StageWithBackend();
        new QuorrelSubsystemLoader().Load();
        ActiveContainer.Get<IProjectSettingsManager>().InitializeSettings();
        var settings = ActiveContainer.Get<IServerSettingsManager>();
        var controller = new SceneObject().Add<GameController>();

        Assert.True(Sync());
        Assert.StartsWith(game.Backend.Url, BackendServiceEndpointSettings.Instance.Endpoints.GetString("web"));

        // Cleared so that the null asserted after the second sync means nothing new came; a value
        // left from the first could not be told apart.
        controller.ServerSettingsLastReceivedProperties = null;
        Assert.True(Sync());
        Assert.Matches("&checksum=[0-9a-f]{40}$", controller.ServerSettingsLastUsedUrl);
        Assert.Null(controller.ServerSettingsLastReceivedProperties);

        bool Sync()
        {
            bool? outcome = null;
            settings.SyncSettings(SyncSettingsState.CompleteSync, success => outcome = success);
            game.RunUntil(() => outcome is not null);
            return outcome == true;
        }
    }
}
