namespace Quorrel.Fx;

/// <summary>How the two handles beside a joint are kept: untouched, on one line, or also equally long.</summary>
public enum BSplineMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
