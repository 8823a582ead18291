namespace KorvaneLib;

// TODO(scenes): the behaviour of the legacy game scene; so far only the type exists, for the code that tests for it.
public abstract class BaseGameScene : SceneSprite2d
{
    /// <summary>Leaving the room should log the player out as well.</summary>
    protected bool bLogoutOnRoomExit;

    /// <summary>Whether the match may show the slot machine button.</summary>
    public bool HasMinislotsButton { get; set; }

    public override SceneType GetSceneType() => SceneType.Game;

    // TODO(scenes): open the exit-game popup, told whether the game has started yet.
    public virtual void ExitGame(bool logoutOnRoomExit) => bLogoutOnRoomExit = logoutOnRoomExit;
}
