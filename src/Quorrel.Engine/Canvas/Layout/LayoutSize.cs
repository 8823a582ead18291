namespace Quorrel.Engine;

/// <summary>What an element asks for along one axis. A negative figure leaves that question to others.</summary>
/// <param name="Min">The least it can do with.</param>
/// <param name="Preferred">What it gets when there is room.</param>
/// <param name="Flexible">Its weight when room is left over.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = LayoutSize.Unset)
{
    public const float Unset = -1;

    public static LayoutSize None => new(Unset, Unset);
}
