namespace KorvaneLib;

// TODO(scenes): the behaviour of the legacy game scene; so far only the type exists, for the code that tests for it.
public class GameScene : BaseGameScene;
