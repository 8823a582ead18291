/*
 * Fills a toast's child objects from its data record, with one layout class per kind of record.
 * WidgetToast.InitData stores the record, constructs the matching layout, which shows its own
 * child and hides the siblings, and then calls Init to write texts, pictures and button actions.
 * Button actions are handed to the toast, which decides whether a tap counts before running them.
 * Widgets toasts are pooled, so a layout may be filling children that an earlier record has
 * already changed.
 */
using System.Collections;
using Quorrel.Assets;
namespace Quorrel.UI;

/// <summary>The child of a toast that shows one kind of record; the other layouts are hidden.</summary>
public abstract class ToastLayout
{
    /// <summary>
    /// A missing child leaves Root null and the visibility of the children untouched.
    /// </summary>
    protected ToastLayout(WidgetToast toast, string child)
    {
        this.toast = toast;
        layouts = [.. toast.Transform.Children];
        Root = toast.GetChildSceneObject(child);
        if (Root != null)
        {
            // A reused toast may already carry this component from an earlier record, so it is
            // added only when absent.
            Root.GetOrAddComponent<Node>();
            OnlyShow(Root.Transform);
        }
    }

    protected Transform[] layouts { get; }

    protected WidgetToast toast { get; }

    protected SceneObject? Root { get; }

    public abstract void Init();

    /// <summary>
    /// The argument must be one of the toast's direct children; a deeper transform matches none of
    /// them and would hide them all.
    /// </summary>
    public void OnlyShow(Transform selected)
    {
        foreach (var layout in layouts)
        {
            layout.SceneObject.SetActive(layout == selected);
        }
    }

    protected void SetText(string name, string text)
    {
        if (Node.GetChildWidget<CanvasText>(name, Root) is { } label)
        {
            // Arabic and Hebrew texts must be laid out from the right, or their words come out in reverse order.
            label.Text = RTLConversor.UpdateText(label, text);
        }
    }

    /// <summary>
    /// Null when there is no such button; Bind passes that on and the toast ignores it.
    /// </summary>
    protected CanvasButton? ButtonAt(string name) => Node.GetChildWidget<CanvasButton>(name, Root);

    /// <summary>What a tap on the named button does, once the toast takes the tap.</summary>
    protected void Bind(string name, Action action) => toast.Bind(ButtonAt(name), action);

    /// <summary>The object at a path of names below the layout, each found anywhere below the one before.</summary>
    protected Transform? Below(string path) =>
        path.Split('/').Aggregate(Root?.Transform, (under, name) => under is null ? null : Node.GetChildWidget<Transform>(name, under));

    /// <summary>Waits, then posts the title and the description to the player's social feed.</summary>
    public IEnumerator ShareAchievement(string title, string description, float delay)
    {
        yield return Wait.Seconds(delay);
        FacebookController.PostFeed(title, description);
    }
}

public sealed class MessageLayout(WidgetToast toast) : ToastLayout(toast, "LayoutMessage")
{
    public override void Init()
    {
        // The cast holds because InitData picks the layout by the record's type and sets Data
        // before Init.
        var data = (MessageToastData)toast.Data!;
        if (Node.GetChildWidget<Image>("SpriteIcon", Root) is { } icon)
        {
            icon.Sprite = PackagedResources.Load<Sprite>(data.IconName);
        }

        SetText("LabelTitle", data.Title);
        SetText("LabelMessage", data.Message);
    }
}

public sealed class FriendLayout(WidgetToast toast) : ToastLayout(toast, "LayoutFriend")
{
    public override void Init()
    {
        var data = (FriendToastData)toast.Data!;
        SetText("LabelFriendName", data.friendNickname);
        Node.GetChildWidget<AvatarRemoteImage>("SpriteRemoteUserAvatar", Root)?.SetAvatarSprite(data.friendId, AvatarType.MediumAvatar, null);
        Bind("ButtonProfile", () => GameClient.Current?.RequestUserProfile(data.friendId));
    }
}

public sealed class DecisionLayout(WidgetToast toast) : ToastLayout(toast, "LayoutDecision")
{
    public override void Init()
    {
        var data = (DecisionToastData)toast.Data!;
        SetText("LabelMessage", data.Message);
        // A tap on accept first passes the toast's coin check, which wants twice the room's bet: a
        // bet of 50 needs 100. A null callback does nothing, but the toast is still dismissed.
        Bind("ButtonAccept", () => data.OnAccepted?.Invoke());
        Bind("ButtonCancel", () => data.OnRejected?.Invoke());
    }
}

public sealed class AchievementLayout(WidgetToast toast) : ToastLayout(toast, "LayoutAchievement")
{
    private const float DirectShareDelay = 1;

    public override void Init()
    {
        var achievement = ((AchievementToastData)toast.Data!).Achievement;
        SetText("LabelAchievementName", achievement.Title);
        // The path ends at the label, so zero points hide the label itself and not the LeftPoints
        // object around it.
        if (Below("LeftPoints/LabelPoints") is { } points)
        {
            points.SceneObject.SetActive(achievement.Points != 0);
            SetText("LabelPoints", achievement.Points.ToStringLocale());
        }

        var coins = Node.GetChildWidget<Transform>("RightCoins", Root)?.SceneObject;
        // Cleared and hidden first, because a pooled toast may still show an earlier achievement's
        // coins; a coin benefit below shows them again.
        Below("RightCoins/LabelCoins")?.GetComponent<CanvasText>()?.Text = "";
        coins?.SetActive(false);
        foreach (var benefit in achievement.Benefits.Where(benefit => benefit.IsCoins()))
        {
            coins?.SetActive(true);
            SetText("LabelCoins", benefit.IntValue.ToStringLocale());
        }

        if (Node.GetChildWidget<RemoteImage>("SpriteAchievement", Root) is { } picture && achievement.ImageUrl.Length > 0)
        {
            picture.SetSprite(achievement.ImageUrl);
        }

        Bind("ButtonShare", () => FacebookController.PostFeed(achievement.Title, achievement.Description));

        if (achievement.DirectShare)
        {
            // Started on the game controller, so the delayed post does not depend on the toast
            // staying active for that second.
            GameController.Instance.StartRoutine(ShareAchievement(achievement.Title, achievement.Description, DirectShareDelay));
        }
    }
}
