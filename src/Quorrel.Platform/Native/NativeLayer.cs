namespace Quorrel.Platform.Native;

/// <summary>A class of the platform layer that the game calls by its name.</summary>
public interface INativeClass
{
    string ClassName { get; }

    /// <summary>Runs a static method; one that the class lacks fails with <see cref="NativeCallException"/>.</summary>
    object? CallStatic(string method, object?[] arguments);
}

/// <summary>A call that the platform layer cannot make: the class or the method does not exist, or the arguments do not fit.</summary>
public sealed class NativeCallException(string message) : Exception(message);

/// <summary>
/// The desktop's platform layer. The game calls its classes by name, as it would a phone's; the layer answers through the receiver that
/// the game registered under an object's name, on the main thread, one frame later.
/// </summary>
public static class NativeLayer
{
    private static readonly Dictionary<string, INativeClass> Classes = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Target, string Method), Action<string>> Receivers = [];

    static NativeLayer()
    {
        Register(new DeviceWrapper());
        Register(new NativeUtilities());
        Register(new NativeKeyboard());
        Register(new PlatformVersion());
    }

    public static void Register(INativeClass nativeClass) => Classes[nativeClass.ClassName] = nativeClass;

    public static object? CallStatic(string className, string method, params object?[] arguments) =>
        Classes.TryGetValue(className, out var found)
            ? found.CallStatic(method, arguments)
            : throw new NativeCallException($"No class {className} in the platform layer.");

    public static T CallStatic<T>(string className, string method, params object?[] arguments) =>
        CallStatic(className, method, arguments) is var answer && (answer is T || answer is null && default(T) is null)
            ? (T)answer!
            : throw new NativeCallException($"{className}.{method} does not answer a {typeof(T).Name}.");

    /// <summary>Where messages for the object of that name go. The game's bridge registers itself when it is created.</summary>
    public static void Listen(string target, string method, Action<string>? receiver)
    {
        if (receiver is null)
        {
            Receivers.Remove((target, method));
        }
        else
        {
            Receivers[(target, method)] = receiver;
        }
    }

    /// <summary>Sends a message to the game, which receives it on the main thread at the start of the next frame.</summary>
    public static void SendToApp(string target, string method, string message) => FrameLoop.Post(() =>
    {
        if (Receivers.TryGetValue((target, method), out var receiver))
        {
            receiver(message);
        }
    });

    internal static T Argument<T>(object?[] arguments, int index, string method) =>
        index < arguments.Length && arguments[index] is T value
            ? value
            : throw new NativeCallException($"{method} takes a {typeof(T).Name} as argument {index}.");
}
