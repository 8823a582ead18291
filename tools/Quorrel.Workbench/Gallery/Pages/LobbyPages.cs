using Quorrel.Lobby;
using Quorrel.Pets;

namespace Quorrel.Workbench;

/// <summary>The road into the lobby: the login and the lobby's header.</summary>
internal sealed class LobbyPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("lobby-login", game => Show(game, () => EntryContent.BuildLoginCanvas(out _, out _, out _, out _, out _))) { SettleSeconds = 0.5 },
        new("lobby-header", game =>
        {
            Show(game, EntryContent.BuildLobbyCanvas);

            // Without server settings the bar hides itself when it starts, as it does with the pets off.
            game.Step();
            var bar = SceneObject.All().Select(item => item.GetComponent<EnergyController>()).First(found => found != null)!;
            bar.SceneObject.SetActive(true);
            var status = new PetUserEnergySummary();
            (status.CurrentEnergy.Value, status.PetUserEnergy.MaxEnergy.Value) = (28, 30);
            (status.PetUserEnergy.RechargeTime, status.PetUserEnergy.LastRecharge) = (600_000, TimeUtils.CurrentTimeMillis() - 120_000);
            bar.DrawStatus(status);
            bar.OnUpdate(0);
        }) { SettleSeconds = 0.5 },
    ];

    private static void Show(Game game, Func<SceneObject> build)
    {
        game.StartServices();
        Scenery.AddCamera();
        new Template("Lobby", build).Instantiate();
    }
}
