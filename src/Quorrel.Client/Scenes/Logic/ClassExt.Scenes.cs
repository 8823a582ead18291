/*
 * Runs a callback on the game controller's current scene when that scene is of the requested type,
 * so that callers need neither a null check nor a cast.
 */
using KorvaneLib.Core.ScenesLogic;

namespace KorvaneLib.Extensions;

// Calls on the current scene when it is of a given kind. Each answers false when it is not.
public static partial class ClassExt
{
    public static bool WithScene<TScene>(this object? caller, Func<TScene, bool> func) => GameController.GetCurrentScene().With(func);

    public static bool WithScene<TScene>(this object? caller, Action<TScene> action)
    {
        // The type pattern fails on null too, so having no current scene gives false just as a
        // scene of another kind does.
        if (GameController.GetCurrentScene() is not TScene scene)
            return false;

        action(scene);
        return true;
    }

    public static bool WithAnyScene(this object? caller, Func<SceneSprite2d, bool> func) => caller.WithScene(func);

    /// <summary>
    /// The caller is there for the extension syntax and is not read on this path, so a null one
    /// works.
    /// </summary>
    public static bool WithAnyScene(this object? caller, Action<SceneSprite2d> action) => caller.WithScene(action);

    public static bool WithIScene(this object? caller, Action<IScene> action) => caller.WithScene(action);

    public static bool WithGameScene(this object? caller, Action<BaseGameScene> action) => caller.WithScene(action);

    public static bool WithLobbyScene(this object? caller, Action<BaseLobbyScene> action) => caller.WithScene(action);
}
