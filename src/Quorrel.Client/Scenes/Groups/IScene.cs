namespace Korvane.SDK.Scenes;

/// <summary>What kind of scene this is. The game's scenes answer the larger interface of the same name.</summary>
public interface IScene
{
    bool IsLobby { get; }

    bool IsGame { get; }

    SceneType GetSceneType();
}
