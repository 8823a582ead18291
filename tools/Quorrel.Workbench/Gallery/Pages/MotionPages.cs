/*
 * Shows motion on one sheet: a skeleton built in code, once at rest and once swinging, and a
 * looping fountain of particles.
 */
using static Quorrel.Workbench.Scenery;

namespace Quorrel.Workbench;

internal sealed class MotionPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages => [new("sheets/engine-motion", _ => Show())];

    private static void Show()
    {
        AddCamera();
        // The hand hangs from the arm bone, so turning the arm carries it along. The swing goes
        // from 0 to 50, to -50 and back to 0 at time 4, so the loop joins without a jump.
        var juggler = new SkeletonBuilder("juggler", height: 200)
            .Part("body", Art.Sprite("Pieces/coin"))
            .Bone("arm", parent: "body")
            .Part("hand", Art.Sprite("Pieces/gem"), parent: "arm", y: 100)
            .Animation("swing", swing => swing.Rotate("arm", (0, 0), (1, 50), (3, -50), (4, 0)))
            .Build();
        Place(new SkeletonRenderer(juggler), -260, 400, scale: 2);
        Caption(Say("SkeletonAtRest"), -260, 240, width: 480);

        var body = Place(new SkeletonRenderer(juggler, looping: "swing"), 300, 400, scale: 2).Skeleton.FindSlot("body")!;
        (body.Color, body.DarkColor) = (Color.FromRgb(0xB4F0C5), Color.FromRgb(0x1763B8));
        Caption(Say("Swinging"), 300, 240, width: 440);

        // At 50 a second, each living 1.4 seconds, about 70 coins are out at once when the flow is
        // steady.
        var fountain = new ParticleEmitter
        {
            Sprite = Art.Sprite("Pieces/coin"),
            Loop = true,
            Rate = 50,
            Arc = 50,
            Speed = (900, 1300),
            Gravity = 1400,
            Size = (50, 80),
            Spin = (-200, 200),
            Lifetime = 1.4f,
        };
        Place(fountain, 0, -700);
        Caption(Say("Particles"), 0, -800);
    }
}
