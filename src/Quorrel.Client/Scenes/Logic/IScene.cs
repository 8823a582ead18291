using Quorrel.Scenes;

namespace KorvaneLib.Core.ScenesLogic;

// TODO(scenes): the rest of the current scene's interface
public interface IScene
{
    BaseScene? BaseScene { get; }

    void OnReceivedLobbyPong(int games, int players, int gifts);
}
