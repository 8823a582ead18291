namespace KorvaneLib;

// TODO(scenes): the behaviour of the legacy lobby scene; so far only the type exists, for the code that tests for it.
public class LobbyScene : BaseLobbyScene;
