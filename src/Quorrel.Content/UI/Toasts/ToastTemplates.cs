using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The corner where toasts stack, the upper one where lines end (the left in a language read from the right), and the toast with one
/// layout for each kind of notice.
/// </summary>
internal static class ToastTemplates
{
    // Wide enough that a notice of two short sentences reads in two or three full lines beside its picture and buttons.
    public const float Width = 800;
    public const float Height = 200;
    private const float SlotStep = Height + Sizes.Tight;
    private const float TopInset = 220;

    public static readonly (string Name, Sprite Sprite)[] Icons =
    [
        ("ico-chat", Content.Icons.Chat), ("ico-info", Content.Icons.Info), ("ico-cuidado", Content.Icons.Warning),
        ("ico-peligro", Content.Icons.Failure), ("ico-regalo", Content.Icons.Gift),
    ];

    public static SceneObject BuildManager()
    {
        var slots = Enumerable.Range(0, ToastManager.MAX_SIMULTANEOUS_TOASTS)
            .Select(slot => Kit.Stack($"ToastPosition{slot}").AtReading(Placement.TopRight, Width / 2 + Sizes.Gap, TopInset + slot * SlotStep))
            .ToArray<Component>();
        var root = Kit.Screen(nameof(ToastManager), Kit.Stack("AnchorTopRight", slots));

        // A shown toast takes its taps on this canvas, above every screen; the corner itself draws nothing and so covers no button.
        root.Add(new ToastManager { toastTemplate = new Template(nameof(WidgetToast), BuildToast) });
        return root.AboveEverything(order: 150);
    }

    public static SceneObject BuildToast()
    {
        var toast = Kit.Stack(nameof(WidgetToast),
            Message(), Friend(), Decision(), Achievement()).Size(Width, Height);
        toast.Add(new WidgetToast());
        return toast.SceneObject;
    }

    private static Component Message() => Layout("LayoutMessage", Tone.Info,
        Kit.Icon(Content.Icons.Info, 88).Named("SpriteIcon"),
        Kit.Column(
            Kit.Text("LabelTitle", TextStyle.Label).Left(),
            Kit.Text("LabelMessage", TextStyle.Body with { Size = 30 }).Left()).Grow());

    private static Component Friend() => Layout("LayoutFriend", Tone.Neutral,
        FriendPicture(),
        Kit.Column(
            Kit.Text("LabelFriendName", TextStyle.Label).Left(),
            Kit.Label("Toast.FriendOnline", TextStyle.Body with { Size = 30 }).Left()).Grow(),
        Kit.IconButton("ButtonProfile", Content.Icons.Person, Tone.Info, 88));

    // The friend's own picture, over the face that stands in for it until it has loaded or when it cannot.
    private static Component FriendPicture()
    {
        var picture = Kit.New("SpriteRemoteUserAvatar", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true, RaycastTarget = false });
        var portrait = Kit.Avatar("FriendFace", 104).With(new CanvasMask());
        portrait.SceneObject.AddChild(picture.Fill().SceneObject);
        return portrait;
    }

    private static Component Decision() => Layout("LayoutDecision", Tone.Reward,
        Kit.Text("LabelMessage", TextStyle.Label.Wrapped).Left().Grow(),
        Kit.IconButton("ButtonCancel", Content.Icons.Close, Tone.Danger, 88),
        Kit.IconButton("ButtonAccept", Content.Icons.Tick, Tone.Go, 88));

    private static Component Achievement() => Layout("LayoutAchievement", Tone.Go,
        // The trophy stands in until the achievement's own picture has come.
        Kit.New("SpriteAchievement", new RemoteImage { Sprite = Content.Icons.Trophy, HideOriginalSprite = false, PreserveAspectOfPicture = true }).Size(88),
        Kit.Column(
            Kit.Text("LabelAchievementName", TextStyle.Label).Left(),
            Kit.Row(
                Kit.Stack("LeftPoints", Points()).Size(140, 40),
                Kit.Stack("RightCoins", Kit.Amount(Kit.Text("LabelCoins", TextStyle.Caption), Content.Icons.Coin, 36)).Size(180, 40))).Grow(),
        Kit.IconButton("ButtonShare", Content.Icons.Share, Tone.Info, 88));

    // The achievement's points with a star after them, as the coins beside them wear their coin: the star hangs on the figure, so that
    // it goes with it when an achievement worth no points hides it.
    private static Component Points()
    {
        var (start, end) = Kit.RightToLeft ? (Placement.Right, Placement.Left) : (Placement.Left, Placement.Right);
        var star = Kit.Icon(Content.Icons.Star, 36).Named("Icon").At(end, -(36 + Sizes.Tight));
        return Kit.Text("LabelPoints", TextStyle.Caption).At(start).Holding(star);
    }

    private static Component Layout(string name, Tone tone, params Component[] children) =>
        Kit.Card(name, tone, Kit.Row(children).Gap(Sizes.Gap).GrowDown()).Fill().Hidden();
}
