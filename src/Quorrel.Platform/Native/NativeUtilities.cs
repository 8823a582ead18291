namespace Quorrel.Platform.Native;

internal sealed class NativeUtilities : INativeClass
{
    public string ClassName => "com.korvane.kvplugin.utils.KVUtils";

    /// <summary>Whether the layer writes its own debug lines; this one writes none.</summary>
    public static bool IsVerbose { get; private set; }

    public object? CallStatic(string method, object?[] arguments)
    {
        if (method != "SetVerbose")
        {
            throw new NativeCallException($"{ClassName} has no method {method}.");
        }

        IsVerbose = NativeLayer.Argument<bool>(arguments, 0, method);
        return null;
    }
}
