using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>Registers the scenes that the view service loads.</summary>
internal static class Views
{
    public const float IntroSeconds = 0.25f;
    public const float OutroSeconds = 0.15f;

    private const string ViewLayer = "Game popups";

    /// <summary>
    /// Makes a view's scene of a <see cref="Kit.Dialog(string, string, Component[])"/>, <see cref="Kit.Page"/> or <see cref="Kit.Screen"/>
    /// that has the view on its root. It fades in and out, lies above the views opened before it, and takes taps only while it is open.
    /// </summary>
    /// <param name="build">Builds the screen, adds the view to it and returns that view.</param>
    /// <param name="closesOnOutsideTap">Whether a tap on the child named "Dim" counts as a tap outside the view.</param>
    public static void Register<T>(Func<T> build, bool closesOnOutsideTap = true) where T : BaseUIView =>
        SceneLoader.Register(typeof(T).Name, () => [Frame(build(), closesOnOutsideTap)]);

    private static SceneObject Frame<T>(T view, bool closesOnOutsideTap) where T : BaseUIView
    {
        if (closesOnOutsideTap)
        {
            view.Transform.Find("Dim")?.Add(new TapListener(view.OnInputOutOfView));
        }

        // A root canvas sets its own scale, so the view, which the sequences scale, goes inside one.
        var authored = view.GetComponent<Canvas>();
        var (layer, order) = authored is null or { SortingLayer: "UI" } ? (ViewLayer, 0) : (authored.SortingLayer, authored.SortingOrder);
        var mode = authored?.Mode;
        authored?.DestroyNow();

        var shield = Kit.New("Shield", new NoopGraphic());
        var root = Kit.Screen("Root", view, shield).OnLayer(layer, order);
        if (mode == CanvasMode.Overlay)
        {
            root.GetComponent<Canvas>()!.Mode = CanvasMode.Overlay;
        }

        root.Add(new ViewShield(shield.SceneObject, views => views.IsViewOpen<T>()));
        root.Add(new FadeIn(IntroSeconds / 2));
        view.outroSubsequence ??= root.Add(FadeOut(root.Add<CanvasGroup>()));
        return root;
    }

    private static TweenSequencer FadeOut(CanvasGroup group) => new()
    {
        tweens =
        [
            new()
            {
                duration = OutroSeconds,
                targetType = TweenData.TgtType.CanvasGroup,
                canvasGroupTarget = group,
                action = new() { tweenType = TweenData.TwType.Fade },
            },
        ],
    };
}
