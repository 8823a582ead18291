/*
 * Builds a row for one challenged player from a template. Create instantiates it, raises its
 * sorting order and calls Init, which fills the children that OnAwake looked up; a child that was
 * not found is skipped.
 */
namespace Quorrel.Lobby;

/// <summary>The player challenged from the create-game popup when he is no friend: his picture and nickname, invited for sure.</summary>
public class CreateGameNonFriendWidget : Node
{
    public const string TemplatePath = "Templates/Lobby/CreateGameNonFriendWidget";

    public CheckBox? joinCheckBox { get; private set; }

    public Avatar? avatar { get; private set; }

    public ToolkitText? nicknameLabel { get; private set; }

    /// <summary>
    /// Gives null when the template or its component is missing, so callers must check the result.
    /// </summary>
    public static CreateGameNonFriendWidget? Create(Transform slot, long accountId, string nickname, int widgetZ)
    {
        var row = PackagedResources.Load<Template>(TemplatePath)?.Instantiate(slot)?.GetComponent<CreateGameNonFriendWidget>();
        row?.SceneObject.IncSortingOrderRecursively(widgetZ);
        row?.Init(accountId, nickname, widgetZ);
        return row;
    }

    public void Init(long accountId, string nickname, int widgetZ)
    {
        if (joinCheckBox is { } box)
        {
            box.SetChecked(true);
            // The box is ticked and then closed to input, so the player cannot untick the
            // invitation.
            box.HasInput = false;
        }

        avatar?.InitImage(accountId, CreateGameFriendWidget.AvatarScale, CreateGameFriendWidget.AvatarScale, 0, Vector3.Zero, "Game popups",
            widgetZ + 2, null);
        nicknameLabel?.Text = nickname;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        joinCheckBox = GetChildCheckBox("CheckBoxJoin");
        avatar = GetChildAvatar("ImageAvatar");
        nicknameLabel = GetChildLabel("LabelNickname");
    }
}
