namespace Quorrel.Lobby;

// TODO(lobby): the server-configured lobby button: Init from its record, its native layer and label, the touch actions, the tab
// visibility and the input order. Until then every button is native.
public class LobbyButton : Button
{
    public bool isNative = true;

    public RemoteSprite? RemoteLayer { get; set; }

    public ButtonComponent buttonConfig { get; set; } = new();
}
