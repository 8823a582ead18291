using System.Collections;
using Quorrel.Backend;

namespace Quorrel.Workbench;

/// <summary>Shorthand for pages that stand things in the world, which is 1080x1920 units around the origin.</summary>
internal static class Scenery
{
    public static Camera AddCamera() => new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();

    public static T Place<T>(T component, float x, float y, float scale = 1, float angle = 0) where T : Component
    {
        var item = new SceneObject(typeof(T).Name);
        item.Transform.LocalPosition = new Vector3(x, y, 0);
        item.Transform.LocalScale = new Vector3(scale);
        item.Transform.LocalAngle = angle;
        return item.Add(component);
    }

    /// <summary>A backend of the page's own, for the pictures it serves; it stops when the page's game quits.</summary>
    public static BackendHost OwnBackend(Game game)
    {
        var backend = Task.Run(() => BackendHost.StartAsync(new BackendOptions { Time = game.Wall })).GetAwaiter().GetResult();
        AppRuntime.Quitting += () => Task.Run(() => backend.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        return backend;
    }

    /// <summary>The players' faces are fetched from <paramref name="backend"/>.</summary>
    public static void FacesFrom(BackendHost backend) =>
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["zr-avatar"] = $"{backend.Url}/zr-avatar" });

    /// <summary>A note in soft text; given a width, a long one shrinks to it instead of running into its neighbours.</summary>
    public static void Caption(string text, float x, float y, float width = 0) =>
        Place(width > 0
            ? new WorldText { Text = text, FontSize = 24, Layout = { AutoSize = true, MaxFontSize = 24, RightToLeft = RightToLeft }, Size = new Vector2(width, 32), Color = Color.FromRgb(0xBDB3F5), SortingLayer = "Top" }
            : new WorldText { Text = text, FontSize = 24, Layout = { RightToLeft = RightToLeft }, Color = Color.FromRgb(0xBDB3F5), SortingLayer = "Top" }, x, y);

    /// <summary>The words of the samples' own table, in the page's language.</summary>
    public static string Say(string key, params object?[] args) => Locales.Get("Samples." + key, args);

    /// <summary>Whether the page's language is written from the right.</summary>
    public static bool RightToLeft => Locales.CI.TextInfo.IsRightToLeft;
}
