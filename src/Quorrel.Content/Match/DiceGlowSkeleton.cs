using Quorrel.Fx;
using Quorrel.Pawns;

namespace Quorrel.Content.Match;

/// <summary>
/// A soft halo under a seat's dice, lit while it is that seat's turn. It is drawn white and takes the colour of the seat's zone, so
/// whose dice are live shows at a glance. It holds still: the dice above it float while they wait, and a halo that swelled with
/// them would have the whole tray drawn again at each of their steps.
/// </summary>
internal static class DiceGlowSkeleton
{
    private const string Slot = "glow";

    // Halfway between faint and full, where the halo stood on average while it still swelled.
    private const float Alpha = 0.85f;

    private static SkeletonData? made;

    public static SkeletonData Data => made ??= Build();

    /// <summary>A halo under the dice of <paramref name="dice"/>, hidden until a turn lights it.</summary>
    public static SkeletonTintableObject AddUnder(SceneObject dice, int count)
    {
        var glow = dice.AddChild("DiceGlow");
        glow.Transform.LocalScale = new Vector3(count > 1 ? 1.7f : 1.1f, 1.1f, 1);
        var renderer = glow.Add(new SkeletonRenderer(Data) { SortingLayer = "UI", SortingOrder = 4 });
        var tint = glow.Add(new SkeletonTintableObject { skeletonAnimation = renderer, TintableSlots = [new(Slot, "Face")] });
        glow.SetActive(false);
        return tint;
    }

    private static SkeletonData Build() => new SkeletonBuilder("DiceGlow", height: 170)
        .Part(Slot, Sprite.FromSvg("dice-glow", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 240 170">
              <defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
                <stop offset="0" stop-color="#fff" stop-opacity="1"/><stop offset="0.55" stop-color="#fff" stop-opacity="0.7"/>
                <stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient></defs>
              <ellipse cx="120" cy="85" rx="120" ry="85" fill="url(#g)"/>
            </svg>
            """), color: Color.White.WithAlpha(Alpha))
        .Build();
}
