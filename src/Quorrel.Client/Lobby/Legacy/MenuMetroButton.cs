namespace Quorrel.Lobby;

// TODO(lobby): the lower-left menu button of the legacy scenes.
public class MenuMetroButton : Node;
