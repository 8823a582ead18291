namespace Quorrel.Scenes;

// TODO(scenes): a scene's logic object
public class BaseScene
{
    public Quorrel.Fx.IShouter? CurrentShouter => GameClient.Current?.Shouter;

    public bool IsLogin => false;

    public bool IsLobby => false;

    public bool IsGame => false;

    public string SceneName => "";
}
