namespace Quorrel.Engine;

/// <summary>Anything drawn in a colour that tweens and clips may change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
