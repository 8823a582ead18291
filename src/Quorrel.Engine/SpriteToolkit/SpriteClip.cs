namespace Quorrel.Engine;

public enum SpriteClipWrap
{
    Loop,
    Once,
    PingPong,
}

/// <summary>One picture of a clip. Without a collection it is taken from the sprite's own.</summary>
public sealed class SpriteFrame(string spriteName, string? eventName = null)
{
    public SpriteCollection? Collection { get; set; }
    public string SpriteName { get; } = spriteName;

    /// <summary>When set, reaching this frame raises <see cref="SpriteAnimator.FrameEvent"/>.</summary>
    public string? EventName { get; } = eventName;
}

public sealed class SpriteClip(string name, params IReadOnlyList<SpriteFrame> frames)
{
    public string Name { get; } = name;
    public IReadOnlyList<SpriteFrame> Frames { get; } = frames;
    public float FramesPerSecond { get; init; } = 30;
    public SpriteClipWrap Wrap { get; init; }

    public float Duration => Frames.Count / FramesPerSecond;

    /// <summary>The frame shown after so many steps from the start.</summary>
    internal int FrameAt(int step) => Wrap switch
    {
        SpriteClipWrap.Loop => step % Frames.Count,
        SpriteClipWrap.PingPong when Frames.Count > 1 => Maths.RoundToInt(Maths.PingPong(step, Frames.Count - 1)),
        _ => Math.Min(step, Frames.Count - 1),
    };
}

public sealed class SpriteClipLibrary(params IReadOnlyList<SpriteClip> clips) : StoredAsset
{
    public IReadOnlyList<SpriteClip> Clips { get; } = clips;

    public SpriteClip? Find(string name) => Clips.FirstOrDefault(clip => clip.Name == name);
}
