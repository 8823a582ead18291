namespace Quorrel.Engine;

/// <summary>Finds and calls the components that implement a handler interface. One that throws is logged and the rest still run.</summary>
internal static class Handlers
{
    /// <summary>The object itself or its nearest ancestor with an enabled handler.</summary>
    public static SceneObject? Find<T>(SceneObject? start)
    {
        for (var transform = start != null ? start.Transform : null; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T and SceneBehaviour { IsActiveAndEnabled: true })
                    return transform.SceneObject;
            }
        }

        return null;
    }

    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) =>
        Send<T, PointerEvent>(target, pointer, call);

    public static void Bubble<T>(SceneObject? start, PointerEvent pointer, Action<T, PointerEvent> call) => Send(Find<T>(start), pointer, call);

    public static void Send<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        for (var i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not (T handler and SceneBehaviour { IsActiveAndEnabled: true }))
                continue;

            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
