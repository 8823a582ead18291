/*
 * Connects the game with the native wrapper classes in both directions. Outgoing calls are static
 * and go through NativeLayer. For incoming ones OnAwake initialises the wrapper, starts listening
 * and creates the plugins; OnDataReceive then parses each envelope, finds the plugin by the
 * message's name and hands it either the error or the data. Pause and focus changes are passed on
 * to the registered plugins, and OnDie destroys them and stops listening.
 */
using Nimbrel.SDK.Reflect;
using Quorrel.Platform.Native;

namespace Quorrel.Support;

/// <summary>
/// The bridge to the platform layer: static calls into its classes, and the registry of plugins to which the layer sends its
/// messages back, as JSON envelopes to this object's "OnDataReceive".
/// </summary>
public sealed class KVPlugin : ActorSingleton<KVPlugin, DefaultActorSingleton>
{
    public const string WrapperClass = "com.korvane.kvplugin.vessa.KVVessaWrapper";
    public const string UtilitiesClass = "com.korvane.kvplugin.utils.KVUtils";
    public const string PluginClassMask = "com.korvane.kvplugin.{0}.Plugin";
    public const string ObjectName = "KVPlugin";
    public const string ReceivingMethod = "OnDataReceive";
    private const string TagFallback = "KVPLUGIN";
    private const string StorageFolder = ".korvane";

    /// <summary>
    /// Keyed by INativePlugin.Name. It is null before InitPlugins and after OnDie, which
    /// OnDataReceive and the loops over the plugins have to allow for.
    /// </summary>
    private Dictionary<string, INativePlugin>? plugins;

    public VibrationManager VibrationManager { get; private set; } = null!;

    public ShareController ShareController { get; private set; } = null!;

    /// <summary>
    /// IsPlaying is tested first, so Instance is not touched outside play and the fallback is used.
    /// </summary>
    public static string TAG => AppRuntime.IsPlaying && Instance is { } bridge ? bridge.SceneObject.Name : TagFallback;

    public static string GetDeviceLocale() => Call<string>("GetDeviceLocale") ?? "";

    public static string GetNativeVersion() => Call<string>("GetNativeVersion") ?? "";

    public static int GetTargetSdkVersion() => Call<int>("GetTargetSdkVersion");

    public static bool CheckPlayServices() => Call<bool>("CheckPlayServices");

    public static void KeepScreenAlwaysOn() => NativeLayer.CallStatic(WrapperClass, "KeepScreenAlwaysOn");

    public static void OpenAppDetailsSettings() => NativeLayer.CallStatic(WrapperClass, "OpenAppDetailsSettings");

    /// <summary>The data of the notification that opened the app, as a flat JSON object; null or empty when there is none.</summary>
    public static string? GetFirebasePendingPush() => Call<string?>("GetFirebasePendingPush");

    public static string GetSdCardPath(string gameName) => Path.Combine(AppRuntime.DataFolder, StorageFolder, gameName);

    public void OnDataReceive(string text)
    {
        var log = NativeLogger.Native;
        log.Info("KVPlugin received data: {0}", Describe(text));

        // Messages can only be delivered between InitPlugins and OnDie; one outside that time is
        // logged and dropped.
        if (plugins is null)
        {
            log.Error("No plugins have been initialized!");
            return;
        }

        try
        {
            // Text that is not a JSON object becomes an empty table, so it ends in the branch for
            // a missing plugin and not in an exception.
            var message = Hashable.CreateOrNull<NativeMessage>(text.FromJSONString() ?? [], dataOnly: true);
            if (string.IsNullOrEmpty(message.Name) || !plugins.TryGetValue(message.Name, out var plugin))
            {
                log.Error("Failed to find plugin for message: {0}", Describe(text));
                return;
            }

            // A message goes to one handler only: with an error set, its data is not passed on.
            if (message.Error is { HasError: true } error)
            {
                plugin.OnError(error);
            }
            else
            {
                plugin.OnData(message);
            }
        }
        catch (Exception failure)
        {
            // A plugin that throws is logged here, so its failure does not travel back into the
            // native layer's call.
            log.Fatal(failure, "Failed to process plugin message: {0}", Describe(text));
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // A component already on the object is kept, and one is added only where it is missing.
        VibrationManager = SceneObject.GetComponent<VibrationManager>() ?? SceneObject.Add<VibrationManager>();
        ShareController = SceneObject.GetComponent<ShareController>() ?? SceneObject.Add<ShareController>();
        NativeLayer.CallStatic(WrapperClass, "Initialize");
        NativeLayer.CallStatic(UtilitiesClass, "SetVerbose", NativeLogger.Instance.GetLevel() == LogLevels.Debug);
        SceneObject.Name = ObjectName;
        // Listening starts before InitPlugins, so that a message a plugin causes in its Activate
        // can be received.
        NativeLayer.Listen(ObjectName, ReceivingMethod, OnDataReceive);
        InitPlugins();
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        NativeLayer.CallStatic(WrapperClass, paused ? "onPause" : "onResume");
        // The cast gives the empty collection expression a type it can be built as, so the loop
        // simply does nothing while plugins is null.
        foreach (var plugin in (IEnumerable<INativePlugin>?)plugins?.Values ?? [])
        {
            plugin.OnPause(paused);
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        foreach (var plugin in (IEnumerable<INativePlugin>?)plugins?.Values ?? [])
        {
            plugin.OnFocus(focused);
        }
    }

    protected override void OnDie()
    {
        base.OnDie();
        // Plugins are destroyed while the bridge still listens. After that plugins is null, so a
        // late message is refused by OnDataReceive until the listener is gone.
        foreach (var plugin in (IEnumerable<INativePlugin>?)plugins?.Values ?? [])
        {
            plugin.Destroy();
        }

        plugins = null;
        NativeLayer.Listen(ObjectName, ReceivingMethod, null);
    }

    private static T? Call<T>(string method) => NativeLayer.CallStatic<T>(WrapperClass, method);

    // What is typed into a field, passwords included, must not reach the log: keyboard messages go without their text and key, and
    // a text that cannot be read goes as its length only.
    private static string Describe(string text)
    {
        if (text.FromJSONString() is not { } envelope)
        {
            return $"<{text.Length} characters that are not a JSON object>";
        }

        // Messages of other plugins are logged whole and unchanged; a new plugin that carries
        // private input would need its own case here.
        if (envelope["name"] as string != MobileInput.PluginName)
        {
            return text;
        }

        // The data is a JSON text inside the envelope's JSON, so it is parsed separately, and
        // written back as a string below to keep the envelope's shape.
        var data = (envelope["data"] as string).FromJSONString() ?? [];
        foreach (var secret in (string[])["text", "key"])
        {
            // Only keys that are present are replaced, so the log still shows which ones the
            // message carried.
            if (data.ContainsKey(secret))
            {
                data[secret] = "<hidden>";
            }
        }

        envelope["data"] = data.ToJSONString();
        return envelope.ToJSONString();
    }

    private void InitPlugins()
    {
        plugins = [];
        // Plugins are found by type, so a new class that implements INativePlugin joins without
        // being listed here. It needs a public constructor without parameters, or CreateInstance
        // throws.
        foreach (var type in TypeHelpers.FindClassesOfType<INativePlugin>())
        {
            var plugin = (INativePlugin)Activator.CreateInstance(type)!;
            // Registered before Activate, so that a message sent during activation finds its
            // plugin. Names have to be unique, since a later plugin takes the place of an earlier
            // one with the same name.
            plugins[plugin.Name] = plugin;
            plugin.Activate();
        }

        NativeLogger.Native.Info("Native plugins initialized");
    }
}
