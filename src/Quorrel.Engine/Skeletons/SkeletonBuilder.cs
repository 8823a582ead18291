namespace Quorrel.Engine;

/// <summary>Describes a skeleton: bones parents first, slots from back to front, then skins and animations.</summary>
/// <example>
/// <code>
/// new SkeletonBuilder("Pawn", height: 120)
///     .Part("body", body)
///     .Part("head", head, parent: "body", y: 80)
///     .Slot("ears", bone: "head", y: 30)
///     .Skin("cat", ("ears", catEars))
///     .Animation("Hop", hop => hop.Move("body", (0, (0, 0)), (0.1f, (0, 40), EaseKind.OutQuad), (0.2f, (0, 0))).Event(0.2f, "land"))
///     .Build();
/// </code>
/// </example>
public sealed class SkeletonBuilder(string name, float height, float defaultMix = 0.08f)
{
    /// <summary>The bone that every skeleton begins with.</summary>
    public const string Root = "root";

    private readonly SkeletonData data = new()
    {
        Name = name,
        Height = height,
        DefaultMix = defaultMix,
        Bones = { new BoneSetup(Root, -1, Vector2.Zero, 0, 1) },
    };

    public SkeletonBuilder Bone(string bone, string parent = Root, float x = 0, float y = 0, float angle = 0, float scale = 1)
    {
        data.Bones.Add(new BoneSetup(bone, data.BoneIndex(parent), new Vector2(x, y), angle, scale));
        return this;
    }

    /// <summary>A place on a bone that shows the image named like the slot, with its pivot at (x, y), unless swapped.</summary>
    /// <param name="color">What the image's white becomes. Give it no alpha for a slot that only animations bring in.</param>
    /// <param name="dark">What the image's black becomes.</param>
    public SkeletonBuilder Slot(
        string slot, Sprite? image = null, string bone = Root, float x = 0, float y = 0, Color? color = null, Color? dark = null)
    {
        data.Slots.Add(new SlotSetup(slot, data.BoneIndex(bone), new Vector2(x, y), color ?? Color.White, dark ?? Color.Black));
        return image is null ? this : Images((slot, image));
    }

    /// <summary>A bone and a slot on it, both of one name.</summary>
    public SkeletonBuilder Part(string part, Sprite? image, string parent = Root, float x = 0, float y = 0, float angle = 0,
        float scale = 1, Color? color = null, Color? dark = null) =>
        Bone(part, parent, x, y, angle, scale).Slot(part, image, part, color: color, dark: dark);

    /// <summary>Images for every skin.</summary>
    public SkeletonBuilder Images(params (string Name, Sprite Image)[] images)
    {
        foreach (var (imageName, image) in images)
            data.SharedImages[imageName] = image;
        return this;
    }

    public SkeletonBuilder Skin(string skin, params (string Name, Sprite Image)[] images)
    {
        data.SkinList.Add(new SkeletonSkin(skin, images.ToDictionary()));
        return this;
    }

    public SkeletonBuilder Animation(string animationName, Action<SkeletonAnimation> describe)
    {
        var animation = new SkeletonAnimation(animationName, data);
        describe(animation);
        data.AnimationList.Add(animation);
        return this;
    }

    public SkeletonData Build() => data;
}
