namespace Quorrel.Harness;

/// <summary>Finds objects as a player sees them, and where to put a finger on them.</summary>
internal static class OnScreen
{
    private const string CloneSuffix = "(Clone)";

    public static IEnumerable<SceneObject> Find(string path)
    {
        var names = path.Split('/');
        return SceneObject.All().Where(
            item => IsNamed(item.Transform, names[^1]) && LiesUnder(item.Transform, names[..^1]) && IsShown(item));
    }

    /// <summary>Whether a tap would reach one of the objects on the path now.</summary>
    public static bool IsTappable(string path) => Find(path).Any(item => Aim(item).Obstacle is null);

    /// <summary>
    /// What <see cref="Find"/> gives, from one look at the scenes a frame. They change only while a frame runs, so a player who looks
    /// for many things between two frames, as the match's player does at every frame, need not gather every object for each. Not for
    /// code that changes the scenes itself between frames.
    /// </summary>
    public static IEnumerable<SceneObject> FindBetweenFrames(string path)
    {
        var names = path.Split('/');
        return NamedBetweenFrames(names[^1]).Where(item => LiesUnder(item.Transform, names[..^1]) && IsShown(item));
    }

    /// <inheritdoc cref="FindBetweenFrames"/>
    public static bool IsTappableBetweenFrames(string path) => FindBetweenFrames(path).Any(item => Aim(item).Obstacle is null);

    /// <summary>Every active object of the loaded scenes, from the same look as <see cref="FindBetweenFrames"/>.</summary>
    public static IReadOnlyList<SceneObject> ActiveBetweenFrames() => LookBetweenFrames();

    // The look of the frame, and in it the objects of every name that has been asked for. Only an active object can be shown, so
    // the look takes the active ones alone, in the order in which the scenes list all of them, and passes over what lies under an
    // inactive one. A player asks for the same handful of names at every frame among thousands of objects, so only the objects of
    // those names are filed, each under its name without the clone's suffix, and an object whose name is of no length asked for is
    // passed over without reading the name through.
    private static int lastLookFrame = -1;
    private static List<SceneObject> lastLook = [];
    private static Dictionary<string, List<SceneObject>>? filedInLastLook;
    private static readonly HashSet<string> AskedNames = [];
    private static readonly HashSet<int> AskedLengths = [];

    private static List<SceneObject> LookBetweenFrames()
    {
        if (lastLookFrame != Clock.FrameCount)
        {
            // A fresh list, for a caller may still hold the last.
            lastLook = new List<SceneObject>(lastLook.Count);
            foreach (var scene in SceneLoader.Loaded.Append(SceneLoader.Persistent))
            {
                foreach (var root in scene.Roots)
                {
                    CollectActive(root.Transform, lastLook);
                }
            }

            filedInLastLook = null;
            lastLookFrame = Clock.FrameCount;
        }

        return lastLook;
    }

    private static void CollectActive(Transform transform, List<SceneObject> active)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        active.Add(transform.SceneObject);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectActive(transform.GetChild(i), active);
        }
    }

    private static List<SceneObject> NamedBetweenFrames(string name)
    {
        var all = LookBetweenFrames();
        if (AskedNames.Add(name))
        {
            AskedLengths.Add(name.Length);
            AskedLengths.Add(name.Length + CloneSuffix.Length);
            filedInLastLook?.Add(name, all.FindAll(item => IsNamed(item.Transform, name)));
        }

        return (filedInLastLook ??= File(all))[name];
    }

    private static Dictionary<string, List<SceneObject>> File(List<SceneObject> all)
    {
        var filed = AskedNames.ToDictionary(name => name, _ => new List<SceneObject>());
        var byName = filed.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var item in all)
        {
            var name = item.Transform.Name;
            if (!AskedLengths.Contains(name.Length))
            {
                continue;
            }

            // A clone answers to its own name and to the one without the suffix, as to the harness's other looks.
            var plain = name.AsSpan();
            if (byName.TryGetValue(plain, out var named))
            {
                named.Add(item);
            }

            if (plain.EndsWith(CloneSuffix, StringComparison.Ordinal) && byName.TryGetValue(plain[..^CloneSuffix.Length], out named))
            {
                named.Add(item);
            }
        }

        return filed;
    }

    public static bool IsShown(SceneObject item) =>
        item.ActiveInHierarchy && CanvasGroup.AlphaAt(item.Transform) > 0 && item.Transform.WorldScale is { X: not 0, Y: not 0 };

    public static string? TextOf(SceneObject item) =>
        item.GetComponent<CanvasText>() is { Enabled: true } label ? label.Text
        : item.GetComponent<ToolkitText>() is { Enabled: true } toolkit ? toolkit.ShownText
        : item.GetComponent<TextRenderer>() is { Enabled: true } text ? text.Layout.Text
        : null;

    /// <summary>The middle of the object on the screen, and why a tap there would not reach it, if it would not.</summary>
    public static (Vector2 Point, string? Obstacle) Aim(SceneObject item)
    {
        var canvasRect = item.GetComponentInParent<Canvas>() != null && item.GetComponentInChildren<Graphic>() != null
            ? item.Transform as RectTransform
            : null;
        var point = canvasRect?.LocalToScreen(canvasRect.Rect.Center) ?? AimInWorld(item);
        if (!Display.SafeArea.Contains(point))
        {
            return (point, "is off the screen");
        }

        if (item.GetComponent<CanvasControl>() is { IsInteractable: false })
        {
            return (point, "is disabled");
        }

        // What stands in the world may poll the pointer for itself, so only a canvas's objects have to be hit; but the older screens'
        // containers leave a tap alone where a canvas's graphic lies under it, as the game does, unless they take taps in any case.
        var hit = PointerEvents.Raycast(point).Target?.Transform;
        if (canvasRect is null)
        {
            var isCovered = hit?.SceneObject.GetComponentInParent<Canvas>() != null
                && item.GetComponentInParent<Quorrel.LegacyUI.WidgetContainer>() is { IgnoreCanvasInput: false };
            return (point, isCovered ? $"is covered by '{hit!.Path}'" : null);
        }

        var isReached = hit is not null && (hit.IsChildOf(item.Transform) || IsControlAround(hit, item));
        return (point, isReached ? null : hit is null ? "takes no taps" : $"is covered by '{hit.Path}'");
    }

    /// <summary>
    /// Where a canvas object lies on the screen, in pixels from the bottom left, as its parent lays it out: its own scale, which a
    /// breathing button changes from frame to frame, is left out. An object of the older screens, which stands in the world, lies
    /// where the camera that sees it shows the box that takes its taps, or else the box of what it draws.
    /// </summary>
    public static Rect LaidOut(SceneObject item)
    {
        if (item.Transform is not RectTransform rect)
        {
            return LaidOutInWorld(item);
        }

        var (min, max) = rect.Parent is RectTransform parent
            ? (parent.LocalToScreen(rect.Rect.Min + rect.LocalPosition.XY()), parent.LocalToScreen(rect.Rect.Max + rect.LocalPosition.XY()))
            : (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    private static Rect LaidOutInWorld(SceneObject item)
    {
        var bounds = item.GetComponent<Collider2D>()?.Bounds ?? item.GetComponentInChildren<Renderer>()?.Bounds
            ?? throw new ArgumentException($"'{item.Transform.Path}' neither takes taps nor draws.");
        var camera = Camera.All.LastOrDefault(camera => camera.TargetTexture == null && camera.SeesLayer(item.Layer))
            ?? throw new ArgumentException($"No camera sees '{item.Transform.Path}'.");
        var (min, max) = (camera.WorldToScreenPoint(bounds.Min), camera.WorldToScreenPoint(bounds.Max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    private static bool IsControlAround(Transform hit, SceneObject item) =>
        item.GetComponent<CanvasControl>() == null
        && item.GetComponentInParent<CanvasControl>() is { } control && hit.IsChildOf(control.Transform);

    private static Vector2 AimInWorld(SceneObject item)
    {
        var center = item.GetComponent<Collider2D>()?.Bounds.Center
            ?? item.GetComponentInChildren<Renderer>()?.Bounds.Center ?? item.Transform.Position;
        var camera = Camera.All.LastOrDefault(camera => camera.TargetTexture == null && camera.SeesLayer(item.Layer));
        return camera?.WorldToScreenPoint(center) ?? new Vector2(float.NaN);
    }

    // Without building the clone's name, since every object is asked for every path.
    private static bool IsNamed(Transform transform, string name) => transform.Name == name
        || (transform.Name.Length == name.Length + CloneSuffix.Length && transform.Name.StartsWith(name, StringComparison.Ordinal)
            && transform.Name.EndsWith(CloneSuffix, StringComparison.Ordinal));

    private static bool LiesUnder(Transform transform, string[] ancestors)
    {
        var unmatched = ancestors.Length;
        for (var above = transform.Parent; above is not null && unmatched > 0; above = above.Parent)
        {
            unmatched -= IsNamed(above, ancestors[unmatched - 1]) ? 1 : 0;
        }

        return unmatched == 0;
    }
}
