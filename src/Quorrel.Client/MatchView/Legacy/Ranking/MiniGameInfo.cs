using Quorrel.Fx;

namespace Quorrel.MatchView.Legacy;

/// <summary>The top menu's second slide-in panel: the kind of match and the bag, and a way out of the match.</summary>
public class MiniGameInfo : Node
{
    /// <summary>The cross on each of the two panels' sheets, which slides the panel back.</summary>
    public const string CloseName = "ButtonSlideBack";

    private Vector3 originalPosition;
    private bool isActive;
    private ToolkitText? modeValue;

    public bool IsShown => isActive;

    /// <summary>The text key and the sprite of a kind of match, the first that fits in this order.</summary>
    public static (string Key, string Sprite) TypeOf(bool fast, bool pairs) => (fast, pairs) switch
    {
        (true, true) => ("MiniGameInfo.typeFastPairs", "normal"),
        (true, false) => ("MiniGameInfo.typeTurbo", "turbo"),
        (false, true) => ("MiniGameInfo.typePairs", "pairs"),
        _ => ("MiniGameInfo.typeNormal", "normal"),
    };

    public void UpdateLabels(bool fast, bool pairs, long bag)
    {
        var (key, sprite) = TypeOf(fast, pairs);
        GetChildSprite("SpriteType")?.SetSprite(sprite);
        GetChildLabel("LabelTypeValue")?.Text = Locales.Get(key);
        GetChildLabel("LabelBagValue")?.Text = bag.ToStringLocale();
    }

    public void ChangeTypeLabel(string type) => GetChildLabel("LabelTypeValue")?.Text = type;

    public void ChangeModeLabel(string mode)
    {
        GetChildSceneObject("Mode")?.SetActive(false);
        modeValue?.Text = mode;
    }

    public void ToggleWidget()
    {
        // The two panels share the space over the board: the one slid in gives way to the other.
        if (!isActive && SceneObject.FindFirst<MiniGameRanking>() is { IsShown: true } other)
            other.ToggleWidget();
        var target = isActive ? originalPosition : SceneObject.Find("MiniGameInfoPosition")?.Transform.LocalPosition ?? originalPosition;
        RunAction(NodeActionMoveTo.Create(MiniGameRanking.SlideSeconds, target.XY(), interpolator: Interpolator.FadeInst));
        isActive = !isActive;
    }

    protected override void OnStart()
    {
        base.OnStart();
        originalPosition = Transform.LocalPosition;
        modeValue = GetChildLabel("LabelModeValue");
        GetChildSceneObject("Mode")?.SetActive(false);
        SceneObject.Find("ButtonMiniGameInfo")?.GetComponent<Button>()?.OnTouched = _ => ToggleWidget();
        GetChildButton("ButtonQuit")?.OnTouched = _ => CurrentScene?.OnBackButtonPressed();
        GetChildButton(CloseName)?.OnTouched = _ =>
        {
            if (isActive)
                ToggleWidget();
        };
    }
}
