namespace KorvaneLib;

// TODO(scenes): the behaviour of the legacy game scene; so far only the type exists, for the code that tests for it.
public abstract class BaseGameScene : SceneSprite2d
{
    /// <summary>Leaving the room should log the player out as well.</summary>
    protected bool bLogoutOnRoomExit;

    public override SceneType GetSceneType() => SceneType.Game;

    // TODO(scenes): open the exit-game popup, told whether the game has started yet.
    public virtual void ExitGame(bool logoutOnRoomExit) => bLogoutOnRoomExit = logoutOnRoomExit;
}
