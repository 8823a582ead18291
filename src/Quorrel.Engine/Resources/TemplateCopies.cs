namespace Quorrel.Engine;

/// <summary>For fields that hold a template through its prototype, or through one of the prototype's components.</summary>
public static class TemplateCopies
{
    /// <summary>A fresh instance of the template that built this root.</summary>
    public static SceneObject Copy(this SceneObject original, Transform? parent = null, bool keepWorldPosition = false) =>
        (original.Template ?? throw new InvalidOperationException($"'{original.Name}' cannot be copied: no template built it."))
        .Instantiate(parent, keepWorldPosition);

    /// <summary>This component's counterpart in a fresh instance of its object's template.</summary>
    public static T Copy<T>(this T original, Transform? parent = null, bool keepWorldPosition = false) where T : Component =>
        (T)original.SceneObject.Copy(parent, keepWorldPosition).GetComponent(original.GetType())!;
}
