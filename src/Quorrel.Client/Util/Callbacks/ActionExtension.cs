namespace HG.Extensions;

/// <summary>Skips a null action. Unlike <c>SafeInvoke</c>, a failure reaches the caller.</summary>
public static class ActionExtension
{
    public static void InvokeSafe(this Action? action) => action?.Invoke();

    public static void InvokeSafe<T>(this Action<T>? action, T value) => action?.Invoke(value);
}
