using KorvaneLib.Minigames;
using Quorrel.Minigames;

namespace Quorrel.Workbench;

/// <summary>The slot machines over the lobby of a guest: each kind at rest, with its help shown, and after a spin the server answered.</summary>
internal sealed class MinigamePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("minigames-slots", game => Slots(game, PopupMiniGame.V1_SLOTS)) { Launches = true, SettleSeconds = 2 },
        new("minigames-slots-v2", game => Slots(game, PopupMiniGame.DURORED_SLOTS)) { Launches = true, SettleSeconds = 2 },
        new("minigames-slots-help", game => Slots(game, PopupMiniGame.V2_SLOTS, ui => ui.ToggleHelp())) { Launches = true, SettleSeconds = 2 },
        new("minigames-lobby-button", game => game.SignInAsGuest()) { Launches = true, SettleSeconds = 2 },
        new("minigames-slots-spun", game => Slots(game, PopupMiniGame.V1_SLOTS, ui => ui.OnButtonManualSpinTouched())) { Launches = true, SettleSeconds = 8 },
    ];

    private static void Slots(Game game, string uid, Action<MinigameSlotsUi>? then = null)
    {
        game.SignInAsGuest();
        PopupMiniGame? popup = null;
        GameController.GetCurrentScene()!.OpenPopupUnique<PopupMiniGame>(opened =>
        {
            opened.Init(uid, "");
            popup = opened;
        });
        game.RunUntil(() => popup?.Machine is { Initialized: true });
        game.Run(1);
        then?.Invoke(popup!.Machine!.GetComponent<MinigameSlotsUi>()!);
    }
}
