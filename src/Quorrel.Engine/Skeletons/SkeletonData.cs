namespace Quorrel.Engine;

/// <summary>The rest pose, skins and animations that skeletons share. <see cref="SkeletonBuilder"/> makes one.</summary>
public sealed class SkeletonData : StoredAsset
{
    internal SkeletonData()
    {
    }

    /// <summary>How tall the figure stands, in its own units.</summary>
    public float Height { get; internal init; }

    /// <summary>Seconds over which one animation gives way to the next.</summary>
    public float DefaultMix { get; internal init; }

    public IReadOnlyList<SkeletonSkin> Skins => SkinList;

    public IReadOnlyList<SkeletonAnimation> Animations => AnimationList;

    /// <summary>From back to front.</summary>
    public IEnumerable<string> SlotNames => Slots.Select(slot => slot.Name);

    internal List<BoneSetup> Bones { get; } = [];
    internal List<SlotSetup> Slots { get; } = [];
    internal List<SkeletonSkin> SkinList { get; } = [];
    internal List<SkeletonAnimation> AnimationList { get; } = [];
    internal Dictionary<string, Sprite> SharedImages { get; } = [];

    public SkeletonSkin? FindSkin(string name) => SkinList.Find(skin => skin.Name == name);

    public SkeletonAnimation? FindAnimation(string name) => AnimationList.Find(animation => animation.Name == name);

    internal int BoneIndex(string name) => Found(Bones.FindIndex(bone => bone.Name == name), "bone", name);

    internal int SlotIndex(string name) => Found(Slots.FindIndex(slot => slot.Name == name), "slot", name);

    private int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new ArgumentException($"The skeleton '{Name}' has no {kind} '{name}'.", nameof(name));
}

/// <summary>Images by name, which take the place of the shared ones.</summary>
public sealed record SkeletonSkin(string Name, IReadOnlyDictionary<string, Sprite> Images);

internal sealed record BoneSetup(string Name, int Parent, Vector2 Position, float Angle, float Scale);

internal sealed record SlotSetup(string Name, int Bone, Vector2 Offset, Color Color, Color DarkColor);
