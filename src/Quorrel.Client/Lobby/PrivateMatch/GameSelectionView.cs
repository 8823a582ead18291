using Quorrel.Match;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Lobby;

/// <summary>
/// The board game of the private match being configured. It starts at the game being played, the one of the room joined last, so
/// that friends who just played Ludo make their own match in Ludo unless they choose otherwise.
/// </summary>
public sealed class GameSelectionView : Actor, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<ICreatePrivateMatchDataQuery> query = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;

    internal ModeButtonWidget vevodiziv = null!;
    internal ModeButtonWidget ludo = null!;

    public void PostInjection()
    {
        vevodiziv.Button.Clicked += () => ChangeGame(GameMode.Vevodiziv);
        ludo.Button.Clicked += () => ChangeGame(GameMode.Ludo);
        ChangeGame(gameModeLoader.Service.SelectedGameMode);
    }

    public void ChangeGame(GameMode game)
    {
        query.Service.Game = game;
        vevodiziv.ChangeActivationState(game == GameMode.Vevodiziv);
        ludo.ChangeActivationState(game == GameMode.Ludo);
    }

    protected override void OnDie()
    {
        vevodiziv.Button.RemoveClickListeners();
        ludo.Button.RemoveClickListeners();
        base.OnDie();
    }
}
