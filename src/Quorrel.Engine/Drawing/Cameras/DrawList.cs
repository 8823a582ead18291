using System.Runtime.InteropServices;

namespace Quorrel.Engine;

/// <summary>The one list of everything that draws, whatever its kind.</summary>
internal static class DrawList
{
    private static readonly List<Entry> Entries = [];

    // The renderers whose objects hear when they come into view or leave it: a match has a few of those among hundreds of sprites.
    private static readonly List<Renderer> Hearing = [];
    private static int sortedLayers = -1;
    private static bool hasLeavers;

    public static void Add(Renderer renderer)
    {
        Entries.Add(new Entry(renderer));
        Compositor.JoinFrameLoop();
    }

    public static void Hear(Renderer renderer)
    {
        Hearing.Add(renderer);
        Compositor.JoinFrameLoop();
    }

    /// <summary>A renderer stopped running: the next frame lets go of it, unless it runs again by then.</summary>
    public static void NoteLeaving() => hasLeavers = true;

    /// <summary>Tells objects that they came into view or left it, and lets go of renderers that no longer run.</summary>
    public static void AnnounceVisibility()
    {
        // By index, as a listener may add renderers; one that a listener stops further up is told in the next frame.
        var kept = 0;
        for (var i = 0; i < Hearing.Count; i++)
        {
            var renderer = Hearing[i];
            renderer.AnnounceVisibility();
            if (renderer.KeepsHearing())
            {
                Hearing[kept++] = renderer;
            }
        }

        Hearing.RemoveRange(kept, Hearing.Count - kept);
        if (!hasLeavers)
        {
            return;
        }

        hasLeavers = false;
        kept = 0;
        for (var i = 0; i < Entries.Count; i++)
        {
            if (!Entries[i].Renderer.TryLeaveDrawList())
            {
                Entries[kept++] = Entries[i];
            }
        }

        Entries.RemoveRange(kept, Entries.Count - kept);
    }

    /// <summary>
    /// Marks the renderers whose settings changed since the last frame. A mask's change counts for everything: what it lets through is
    /// not kept.
    /// </summary>
    public static void MarkChangedLooks()
    {
        var entries = CollectionsMarshal.AsSpan(Entries);
        for (var i = 0; i < entries.Length; i++)
        {
            var renderer = entries[i].Renderer;
            if (!renderer.IsActiveAndEnabled)
            {
                continue;
            }

            // The material is looked up once: an engine object's null test asks whether it was destroyed.
            var material = renderer.CurrentMaterial;
            var isMask = IsMask(renderer, material);
            entries[i].IsMask = isMask;
            var look = renderer.LookKeyWith(material);
            var key = isMask ? HashCode.Combine(look, renderer.Transform.LocalToWorld) : look;
            if (key != entries[i].LookKey)
            {
                entries[i].LookKey = key;
                if (isMask)
                {
                    PictureLog.Forget();
                }

                renderer.MarkChanged();
            }
        }
    }

    /// <summary>
    /// Puts the renderers in drawing order. While only what changed is drawn, only the renderers that changed can have moved in it: a
    /// place, a layer or an order that changes marks its renderer.
    /// </summary>
    public static void Sort()
    {
        var entries = CollectionsMarshal.AsSpan(Entries);
        var isSorted = true;
        var isWhole = !PictureLog.IsDrawingPart || sortedLayers != SortingLayers.Generation;
        sortedLayers = SortingLayers.Generation;
        for (var i = 0; i < entries.Length; i++)
        {
            var renderer = entries[i].Renderer;
            if (renderer.IsActiveAndEnabled && (isWhole || !entries[i].HasOrder || renderer.SceneObject.IsMarkedInPicture))
            {
                entries[i].Order = renderer.DrawOrder;
                entries[i].HasOrder = true;
            }

            isSorted &= i == 0 || entries[i - 1].CompareTo(entries[i]) <= 0;
        }

        if (!isSorted)
        {
            entries.Sort();
        }
    }

    /// <summary>What a camera draws, back to front, and the masks among it. No camera stands for the overlays.</summary>
    public static void Collect(Camera? camera, List<Renderer> queue, MaskSet masks)
    {
        queue.Clear();
        masks.Clear();
        var view = camera?.WorldBounds ?? default;
        var isDrawingPart = PictureLog.IsDrawingPart;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(Entries))
        {
            // What the part being drawn leaves out costs no bounds; a mask may still cut what is drawn there. While only a part is
            // drawn, the changed looks were just looked over, which noted the masks.
            var renderer = entry.Renderer;
            if (renderer.IsActiveAndEnabled
                && (renderer is Canvas || (isDrawingPart ? entry.IsMask : IsMask(renderer)) || !PictureLog.IsOutsidePart(renderer.SceneObject))
                && (camera is null ? renderer.IsOverlay : renderer.IsInView(camera, view))
                && !masks.TryAdd(renderer))
            {
                queue.Add(renderer);
            }
        }
    }

    private static bool IsMask(Renderer renderer) => IsMask(renderer, renderer.CurrentMaterial);

    private static bool IsMask(Renderer renderer, Material? material) => renderer is SpriteMask || material is { IsMaskSurface: true };

    private record struct Entry(Renderer Renderer) : IComparable<Entry>
    {
        public (int Layer, int Order, float Nearness, int Age) Order { get; set; }

        public bool HasOrder { get; set; }

        public int LookKey { get; set; }

        /// <summary>Whether the renderer served as a mask when the looks were last looked over.</summary>
        public bool IsMask { get; set; }

        public readonly int CompareTo(Entry other) => Order.CompareTo(other.Order);
    }
}
