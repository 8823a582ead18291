/*
 * Fills a large seat's labels and picture from the user's variables. Init looks the parts up once,
 * and UpdateUserVariables writes to those it found, so Init has to run first; a part missing from
 * the template is passed over.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>A large seat: the player's name, level, coins and picture.</summary>
public class WidgetBigPlayerBox : WidgetTimerPlayerBox
{
    private static readonly Vector3 PlainAvatarPosition = new(2, 5, 0);

    private ToolkitText? labelName;
    private ToolkitText? labelLevel;
    private ToolkitText? labelAchievements;
    private ToolkitText? labelCoins;
    private AvatarRemoteSprite? avatar;
    private ToolkitSprite? defaultAvatar;

    public override void Init(GameScene? scene)
    {
        base.Init(scene);
        labelName = GetChildLabel("LabelName");
        labelLevel = GetChildLabel("LabelLevel");
        labelAchievements = GetChildLabel("LabelAchievements");
        labelCoins = GetChildLabel("LabelCoins");
        // Without a "SpriteBox" child, the picture may sit on the box itself.
        avatar = GetChildWidget<AvatarRemoteSprite>("SpriteBox") ?? GetComponent<AvatarRemoteSprite>();
        defaultAvatar = GetChildSprite("DefaultAvatar") ?? GetChildSprite("Avatar_default");
    }

    public override void UpdateUserVariables(UserVariables userVariables, bool pairs, int order)
    {
        base.UpdateUserVariables(userVariables, pairs, order);
        labelName?.Text = PlayerNames.Of(userVariables);
        labelLevel?.Text = userVariables.Level.ToStringLocale();
        labelCoins?.Text = userVariables.Coins.ToStringLocale();
        // The labels are already written here, so a box without a picture still shows its texts.
        if (avatar == null)
            return;
        // The picture takes the place of the template's default one at 89% of its size: a default
        // scaled to 2 gives 1.78. Without a default, fixed values are used.
        if (defaultAvatar != null)
        {
            avatar.Transform.LocalPosition = defaultAvatar.Transform.LocalPosition;
            avatar.Transform.LocalScale = new Vector3(0.89f * defaultAvatar.Transform.LocalScale.X, 0.89f * defaultAvatar.Transform.LocalScale.Y, 1);
        }
        else
        {
            avatar.Transform.LocalPosition = PlainAvatarPosition;
            avatar.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1);
        }

        // The picture is drawn at a fixed order in the "UI" layer; the order passed in is only
        // stored by the base class.
        avatar.GetComponent<Renderer>()?.SortingLayer = "UI";
        avatar.GetComponent<Renderer>()?.SortingOrder = -1;
        avatar.SetAvatarSprite(userVariables.KorvaneId, AvatarType.MediumAvatar, null);
    }
}
