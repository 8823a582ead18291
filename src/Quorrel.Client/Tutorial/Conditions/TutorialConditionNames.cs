namespace Korvane.SDK.Tutorial;

internal static class TutorialConditionNames
{
    /// <summary>The name of the scene object that a touched widget, button or actor stands on; null for anything else.</summary>
    public static string? Of(object? touched) => touched switch
    {
        Component { IsDestroyed: false } component => component.SceneObject.Name,
        SceneObject sceneObject => sceneObject.Name,
        _ => null,
    };
}
