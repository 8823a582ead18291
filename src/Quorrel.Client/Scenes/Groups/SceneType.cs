namespace Korvane.SDK.Scenes;

[Flags]
public enum SceneType
{
    Login = 1,
    Lobby = 2,
    Game = 4,

    /// <summary>An entry scene counts as a login scene too.</summary>
    Entry = 8 | Login,

    Test = int.MinValue,
}
