namespace Quorrel.Assets;

/// <summary>How the locations of several keys are combined.</summary>
public enum MergeMode
{
    UseFirst = 0,
    Union = 1,
    Intersection = 2,
}
