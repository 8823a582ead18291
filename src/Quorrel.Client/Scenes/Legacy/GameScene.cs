namespace KorvaneLib;

// TODO(scenes): the behaviour of the legacy game scene; so far only the type exists, for the code that tests for it.
public class GameScene : BaseGameScene
{
    // TODO(scenes): true when the scene's player-status data for the user marks a non-player character.
    public virtual bool IsNpc(long userId) => false;
}
