using System.Reflection;
using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

public sealed class GameModesTests
{
    // A travel can ask for the loading popup of the last game mode before the server settings exist. The group lives in a
    // static, so whether an earlier test left one behind decides what such a test sees: take it away for the duration.
    private static readonly PropertyInfo LiveGroup = typeof(SettingsGroup<GameModesSettings, GameModesSettingsChangedEvent>)
        .GetProperty(nameof(GameModesSettings.Current), BindingFlags.Public | BindingFlags.Static)!;

    [GameFact]
    public void Before_the_server_settings_exist_the_default_mode_is_the_fallback_and_no_mode_was_played()
    {
        using var game = Game.Stage().StartServices();
        var client = GameClient.Get()!;
        var held = LiveGroup.GetValue(null);
        LiveGroup.SetValue(null, null);
        try
        {
            Prefs.DeleteKey("lastmode");
            Assert.Equal(7, client.GetDefaultGameMode(7));
            Assert.Equal(0, client.CurrentGameModeId);
            Assert.Null(client.LastGameMode);
            Assert.Equal("PopupLoading", client.GetLoadingPopupPath());
        }
        finally
        {
            LiveGroup.SetValue(null, held);
        }
    }
}
