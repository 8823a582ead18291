using Quorrel.LegacyUI;

namespace Quorrel.Friends;

/// <summary>One friend of the invitation popup: the friend's picture and name, and the box that says whether the friend is invited.</summary>
public class InviteFriendsFriendWidget : Node
{
    public const float AvatarScale = 1.15f;
    public const float ImageSize = 100;
    private const string Layer = "Game popups";

    private CheckBox? checkBox;
    private Avatar? avatar;

    public FacebookFriend? friend { get; private set; }

    public void Init(FacebookFriend shown, int baseSortingOrder, int position)
    {
        friend = shown;
        // The friends are the network's, with no player id of the game, so their picture opens no profile.
        avatar?.Touchable = false;
        avatar?.InitImage(shown.urlImage ?? "", AvatarScale, AvatarScale, 0, Vector3.Zero, Layer, baseSortingOrder + 1, ImageSize, -1, null);
        GetChildLabel("LabelName")?.Text = shown.name;
        Select(shown.selected);
    }

    public void Select(bool selected) => checkBox?.SetChecked(selected);

    public bool IsSelected() => checkBox?.IsChecked() ?? false;

    protected override void OnAwake()
    {
        base.OnAwake();
        checkBox = GetComponent<CheckBox>() ?? GetComponentInChildren<CheckBox>(includeInactive: true);
        avatar = GetChildWidget<Avatar>("Avatar");
        checkBox?.OnTouched += _ => friend?.ToggleSelected();
    }
}
