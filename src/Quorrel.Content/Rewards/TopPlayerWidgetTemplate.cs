/*
 * Builds a tappable portrait and registers it as a template under Path; the registered factory
 * passes no group, so it gets the special event's, while direct callers of Build may choose
 * another.
 */
using Quorrel.Assets;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The leader of the special event's board: their face under a crown, which opens the top players view on the event's tab.</summary>
internal static class TopPlayerWidgetTemplate
{
    public const string Path = "Templates/Rewards/TopPlayerWidget";
    private const float Side = 150;

    public static void Register() => PackagedResources.Register(Path, () => new Template("TopPlayerWidget", () => Build().SceneObject));

    public static Component Build(string group = TopPlayersTabs.SPECIAL_EVENT)
    {
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true }).Size(Side - 24);
        var face = Kit.Avatar("Face", Side - 24, ring: Palette.Gold).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        // The picture was added last and would cover the face's other children; as first sibling
        // it draws beneath them.
        avatar.Transform.SetAsFirstSibling();
        var crown = Kit.Icon(Icons.Crown, 72).At(Placement.Top);
        // The face is 126 across and raised 12, so its top is at 138 of 190; the 72 crown reaches
        // down to 118 and overlaps it by 20.
        var look = Kit.Stack("Look", face.At(Placement.Bottom, y: 12), crown).Size(Side, Side + 40);
        var button = Kit.Tappable("TopPlayerButton", look).Size(Side, Side + 40);
        var fade = button.Add(new CanvasGroup());
        var widget = button.Add(new TopPlayerWidget { userAvatar = avatar, gameMode = group, canvasGroup = fade });
        button.Clicked += widget.OpenTopPlayersPopup;
        return button;
    }
}
