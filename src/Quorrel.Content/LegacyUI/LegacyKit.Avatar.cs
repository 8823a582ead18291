using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Content;

// The round avatar, as the canvas kit's.
internal static partial class LegacyKit
{
    /// <summary>
    /// A round portrait in a ring: a stock face until the avatar service's picture comes, which is drawn in the same circle. The
    /// object carries the remote sprite, so a screen sets the face with <see cref="AvatarRemoteSprite.SetAvatarSprite"/> on it, and
    /// the ring's colour, a player's zone, through its <see cref="PlayerColorAdder"/>.
    /// </summary>
    public static AvatarRemoteSprite Avatar(string name, float size, Color? ring = null, int order = 3, bool touchable = false)
    {
        var face = New(name).Add(new RoundToolkitSprite(AvatarSprites, "face") { Dimensions = new Vector2(size), SortingOrder = order });
        var frame = New(RingName).Add(new AvatarRingSprite(AvatarSprites, "ring", RingEdge)
        {
            Dimensions = new Vector2(size + 2), SortingOrder = order + 2, Color = ring ?? Palette.Gold,
        });
        face.SceneObject.AddChild(frame.SceneObject);
        face.SceneObject.Add(Kit.ZoneRing(frame));
        return face.SceneObject.Add(new AvatarRemoteSprite { Touchable = touchable, Round = true });
    }

    /// <summary>The round avatar's stock face and ring alone, for a picture that a legacy avatar of the account service fills in.</summary>
    public static (ToolkitSprite Face, AvatarRingSprite Ring) RoundFaceParts(string faceName, string ringName, float size, int order, Color? ring = null)
    {
        var face = New(faceName).Add(new RoundToolkitSprite(AvatarSprites, "face") { Dimensions = new Vector2(size), SortingOrder = order });
        var frame = New(ringName).Add(new AvatarRingSprite(AvatarSprites, "ring", RingEdge)
        {
            Dimensions = new Vector2(size + 2), SortingOrder = order + 2, Color = ring ?? Palette.Gold,
        });
        return (face, frame);
    }

    /// <summary>The ring of an avatar made by <see cref="Avatar"/>.</summary>
    public static AvatarRingSprite? RingOf(SceneObject avatar) => avatar.Transform.Find(RingName)?.SceneObject.GetComponent<AvatarRingSprite>();

    public const string RingName = "Ring";

    // The chat's mark stands in a face's place beside the game's own lines.
    private static SpriteCollection AvatarSprites => field ??= new SpriteCollection("LegacyAvatar",
        Named("face", Icons.Face(0)),
        Named("chat", Icons.Chat),
        Sprite.FromSvg("ring", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <circle cx="60" cy="60" r="53.75" fill="none" stroke="#FFFFFF" stroke-width="7.5"/>
            </svg>
            """));

    // A light line round the ring's outside, in no zone's colour: a blue ring on a blue row, or a gold one on gold, keeps its
    // outline. It overlaps the ring a little, so that no seam shows the face between them.
    private static Sprite RingEdge => field != null ? field : field = Sprite.FromSvg("ring-edge", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
          <circle cx="60" cy="60" r="58.5" fill="none" stroke="#FFFFFF" stroke-width="3"/>
        </svg>
        """);
}
