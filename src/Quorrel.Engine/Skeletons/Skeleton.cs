namespace Quorrel.Engine;

/// <summary>
/// A live figure. Its pose is worked out only when it is drawn or measured, and once for all the times it is read until something
/// that makes it changes: the tracks' time, what they play, the skin or a slot's colour.
/// </summary>
public sealed class Skeleton
{
    private BonePose[] bones = [];
    private SkeletonSlot[] slots = [];
    private int changes;
    private (int Changes, int Settings) posed = (-1, -1);
    private (int Changes, int Settings) measured = (-1, -1);
    private Rect bounds;

    public Skeleton() => Tracks = new SkeletonTracks(this);

    public SkeletonData? Data { get; private set; }

    public SkeletonTracks Tracks { get; }

    public SkeletonSkin? Skin
    {
        get;
        set
        {
            field = value;
            changes++;
        }
    }

    public IReadOnlyList<SkeletonSlot> Slots => slots;

    /// <summary>The box around the images that show now, in the skeleton's own space.</summary>
    public Rect Bounds
    {
        get
        {
            Pose();
            if (measured == posed)
                return bounds;
            measured = posed;
            Rect? all = null;
            foreach (var slot in slots)
            {
                if (ImageIn(slot) is not { } image)
                    continue;
                var box = image.RectOfSize(image.Size).Transformed(PlaceOf(slot));
                all = all is { } known ? Rect.FromMinMax(Vector2.Min(known.Min, box.Min), Vector2.Max(known.Max, box.Max)) : box;
            }

            return bounds = all ?? default;
        }
    }

    internal BonePose[] Bones => bones;

    /// <summary>Becomes another figure, at rest. Those who listen to the tracks go on listening.</summary>
    public void Load(SkeletonData? data, string? skin = null)
    {
        Data = data;
        bones = new BonePose[data?.Bones.Count ?? 0];
        slots = [.. data?.Slots.Select(setup => new SkeletonSlot(setup, this)) ?? []];
        changes++;
        Tracks.Clear();
        SetSkin(skin);
    }

    /// <summary>An unknown name leaves only the shared images.</summary>
    public void SetSkin(string? name) => Skin = name is null ? null : Data?.FindSkin(name);

    public SkeletonSlot? FindSlot(string name) => Array.Find(slots, slot => slot.Name == name);

    /// <summary>Where a bone is now, in the skeleton's own space.</summary>
    public Vector2 PositionOf(string bone)
    {
        Pose();
        return bones[Data!.BoneIndex(bone)].ToSkeleton.Translation;
    }

    internal void Draw(DrawContext context, in Matrix3x2 toWorld, Color color, Material? material = null)
    {
        Pose();
        foreach (var slot in slots)
        {
            if (ImageIn(slot) is not { } image)
                continue;
            var shade = slot.Shade.ToColor() * color;
            context.SetTransform(PlaceOf(slot) * toWorld);
            context.DrawSprite(image, image.RectOfSize(image.Size), slot.Color.WithAlpha(Maths.Clamp01(slot.Alpha)) * shade,
                material: material, dark: (slot.DarkColor * shade).WithAlpha(0));
        }
    }

    /// <summary>
    /// Stands for the pixels that the pose leaves in a kept picture while the figure does not move, as each image's print does: a
    /// step of an idle loop too small to reach the next whole pixel has the same print as the step before.
    /// </summary>
    internal int StillPrint(in Matrix3x2 toWorld, in Matrix3x2 worldToPixels, Color color, Material? material)
    {
        Pose();
        var print = slots.Length;
        foreach (var slot in slots)
        {
            if (ImageIn(slot) is not { } image)
                continue;

            // Worked out in the order that drawing does, so that a rounding error falls the same way in both.
            var shade = slot.Shade.ToColor() * color;
            print = HashCode.Combine(print, DrawContext.StillPrint(image, image.RectOfSize(image.Size), PlaceOf(slot) * toWorld * worldToPixels,
                slot.Color.WithAlpha(Maths.Clamp01(slot.Alpha)) * shade, (slot.DarkColor * shade).WithAlpha(0), material));
        }

        return print;
    }

    /// <summary>Stands for the pose as it would be drawn now, to tell a step that changed nothing from one that did.</summary>
    internal int PoseKey()
    {
        Pose();
        var key = HashCode.Combine(Skin, bones.Length, slots.Length);
        foreach (var bone in bones)
            key = HashCode.Combine(key, bone.ToSkeleton);
        foreach (var slot in slots)
            key = HashCode.Combine(key, slot.ImageName, slot.Alpha, slot.Shade, slot.Color, slot.DarkColor);
        return key;
    }

    private Sprite? ImageIn(SkeletonSlot slot) => slot is { ImageName: { } name, Alpha: > 0 }
        ? Skin?.Images.GetValueOrDefault(name) ?? Data!.SharedImages.GetValueOrDefault(name)
        : null;

    private Matrix3x2 PlaceOf(SkeletonSlot slot) => Matrix3x2.CreateTranslation(slot.Setup.Offset) * bones[slot.Setup.Bone].ToSkeleton;

    /// <summary>Has the pose worked out afresh when it is next read.</summary>
    internal void Invalidate() => changes++;

    private void Pose()
    {
        if (posed == (changes, TrackEntry.Settings))
            return;
        posed = (changes, TrackEntry.Settings);
        Array.Fill(bones, new BonePose { Stretch = Vector2.One });
        foreach (var slot in slots)
            slot.Rest();
        Tracks.AddToPose();

        for (var i = 0; i < bones.Length; i++)
        {
            var setup = Data!.Bones[i];
            ref var bone = ref bones[i];
            var local = Matrix3x2.CreateScale(bone.Stretch * setup.Scale)
                * Matrix3x2.CreateRotation((setup.Angle + bone.Turn) * Maths.DegreesToRadians);
            local.Translation = setup.Position + bone.Offset;
            bone.ToSkeleton = setup.Parent < 0 ? local : local * bones[setup.Parent].ToSkeleton;
        }
    }

    internal struct BonePose
    {
        public Vector2 Offset;
        public float Turn;
        public Vector2 Stretch;
        public Matrix3x2 ToSkeleton;
    }
}
