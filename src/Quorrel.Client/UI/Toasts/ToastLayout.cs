using Quorrel.Assets;
namespace Quorrel.UI;

/// <summary>The child of a toast that shows one kind of record; the other layouts are hidden.</summary>
public abstract class ToastLayout
{
    protected ToastLayout(WidgetToast toast, string child)
    {
        this.toast = toast;
        layouts = [.. toast.Transform.Children];
        Root = toast.GetChildSceneObject(child);
        if (Root != null)
        {
            Root.GetOrAddComponent<Node>();
            OnlyShow(Root.Transform);
        }
    }

    protected Transform[] layouts { get; }

    protected WidgetToast toast { get; }

    protected SceneObject? Root { get; }

    public abstract void Init();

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

    protected CanvasButton? ButtonAt(string name) => Node.GetChildWidget<CanvasButton>(name, Root);
}

public sealed class MessageLayout(WidgetToast toast) : ToastLayout(toast, "LayoutMessage")
{
    public override void Init()
    {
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
        if (ButtonAt("ButtonProfile") is { } profile)
        {
            profile.RemoveClickListeners();
            profile.Clicked += () => GameClient.Current?.RequestUserProfile(data.friendId);
        }
    }
}

public sealed class DecisionLayout(WidgetToast toast) : ToastLayout(toast, "LayoutDecision")
{
    public override void Init()
    {
        var data = (DecisionToastData)toast.Data!;
        SetText("LabelMessage", data.Message);
        Bind("ButtonAccept", data.OnAccepted);
        Bind("ButtonCancel", data.OnRejected);
    }

    private void Bind(string name, Action? action)
    {
        if (ButtonAt(name) is { } button)
        {
            button.RemoveClickListeners();
            button.Clicked += () => action?.Invoke();
        }
    }
}
