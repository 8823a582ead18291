namespace Quorrel.Engine;

public enum EaseKind
{
    /// <summary>Leaves the choice to whatever is being eased.</summary>
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,

    /// <summary>There, back and there again.</summary>
    Flash, InFlash, OutFlash, InOutFlash,
}

public enum LoopKind
{
    Restart,
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}

public enum RotateMode
{
    /// <summary>The shortest way round.</summary>
    Fast,
    FastBeyond360,
    WorldAxisAdd,
    LocalAxisAdd,
}

public enum PathKind
{
    Linear,
    CatmullRom,

    /// <summary>The points come in threes: a way point, then the two control points of the stretch that leads to it.</summary>
    CubicBezier,
}

/// <summary>How an object that looks along its path is turned.</summary>
public enum PathMode
{
    Ignore,
    Full3D,
    TopDown2D,

    /// <summary>Mirrors instead of turning upside down when heading left.</summary>
    SideScroller2D,
}

/// <summary>What stands in for the letters that a typewriter has not reached.</summary>
public enum ScrambleKind
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
    Custom,
}
