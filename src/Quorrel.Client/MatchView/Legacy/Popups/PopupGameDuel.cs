/*
 * Plays the versus popup from start to close. Init fills the player widgets, while each subclass's
 * OnStart picks the panels and signs for its layout. RunBgAnimation slides a panel in and adds its
 * way back to reverseCloseAnimation; RunVsAnimation bounces a sign, and the one told to close then
 * runs that shared animation and closes the popup. OnAwake has to create the shared animation
 * before any panel is run.
 */
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The versus popup: the players' panels slide in, a versus sign bounces in with a sound, and a few seconds later the panels slide
/// back and the popup closes by itself. The player cannot close it.
/// </summary>
public class PopupGameDuel : Popup
{
    public const float DELAY_INIT = 0.3f;
    public const float ANIM_TIME = 2.0f;
    public const float HIDE_ANIM_TIME = 0.125f;
    public const string DuelSound = "game-duel";

    /// <summary>
    /// Collects the exits of all the panels, so that one call sends them back together.
    /// </summary>
    protected NodeActionParallel reverseCloseAnimation = null!;

    public virtual void Init(List<SceneObject?> playerBoxes)
    {
        // Counts the widgets filled, not the boxes: if only the first and third boxes are active,
        // they fill WidgetPlayer1 and WidgetPlayer2.
        var counter = 1;
        var rookie = GameClient.Current?.GetRoomRookie() ?? false;
        foreach (var box in playerBoxes.Select(each => each?.GetComponent<WidgetPlayerBox>()))
        {
            if (box is not { IsActive: true })
                continue;
            // The counter stands still here, so once a widget is missing the remaining boxes find
            // none either.
            if (GetChildWidget<GameDuelPlayerWidget>(FormattableString.Invariant($"WidgetPlayer{counter}")) is not { } widget)
                continue;
            counter++;
            // In a rookie room the real nicknames give way to localized words for the local player
            // and the rival.
            var name = rookie
                ? Locales.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Durored.PlayerBox.{0}", box.UserVars.IsLocalPlayer ? "localPlayer" : "rival"))
                : PlayerNames.Of(box.UserVars);
            widget.Init(box.UserVars.KorvaneId, name, box.UserVars.Level);
            widget.ShowZone(box.PlayerPosition);
        }
    }

    public override NodeAction GetOutroTween() => NodeActionDelay.Create(0.01f);

    public void RunBgAnimation(SceneObject? bgImage)
    {
        if (bgImage is null)
            return;
        // The place the layout gives the panel is where it slides in from, so it has to be read
        // before the move starts.
        var start = bgImage.Transform.LocalPosition.XY();
        RunAction(NodeActionSequence.Create(
            NodeActionDelay.Create(DELAY_INIT),
            NodeActionMoveTo.Create(ANIM_TIME, Vector2.Zero).SetInterpolator(Interpolator.BounceOutInst)), bgImage);
        // Each action names its own target because the shared animation is later run without one.
        reverseCloseAnimation.Add(
            NodeActionMoveTo.Create(HIDE_ANIM_TIME, start).SetInterpolator(Interpolator.Exp5In).SetTargetObject(bgImage.Transform),
            NodeActionFadeOut.Create(HIDE_ANIM_TIME, Interpolator.Exp5In).SetTargetObject(bgImage.Transform));
    }

    public void RunVsAnimation(SceneObject? vsImage, float scaleTo, bool close)
    {
        if (vsImage is null)
            return;
        // The sign is hidden by a zero scale, so its size is kept first and given back just before
        // the bounce. The X scale serves both axes.
        var origin = vsImage.Transform.LocalScale.X;
        vsImage.Transform.LocalScale = Vector3.Zero;
        // With close, the times add up to 1.3 + 1.2 + 1.5 = 4 seconds before the panels are sent
        // back.
        var sequence = NodeActionSequence.Create(NodeActionDelay.Create(1.3f));
        // Only the closing sign plays the sound, so that a popup with two signs plays it once.
        if (close)
            sequence.Add(NodeActionInvoke.Create(() => AudioManager.Current?.PlaySound(DuelSound, common: true)));
        sequence.Add(
            NodeActionInvoke.Create(() => vsImage.Transform.LocalScale = new Vector3(origin, origin, 1)),
            NodeActionScaleTo.Create(1.2f, scaleTo).SetInterpolator(Interpolator.BounceOutInst));
        if (close)
        {
            sequence.Add(
                NodeActionDelay.Create(1.5f),
                NodeActionInvoke.Create(() => RunAction(reverseCloseAnimation)),
                NodeActionInvoke.Create(Close));
        }

        sequence.OnEnd(_ => (CurrentScene as GameScene)?.OnDuelPopupFinished());
        RunAction(sequence, vsImage);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        reverseCloseAnimation = NodeActionParallel.Create();
        // The popup brings no dimming of its own, and the player cannot dismiss it; the sign's
        // sequence calls Close.
        applyDim = false;
        Closable = false;
    }

    /// <summary>Sets a sign's size before its bounce, by the name the layout gives it.</summary>
    protected SceneObject? Sign(string name, float scale, bool inScene)
    {
        // The name is sought in the whole scene or only among the popup's children. A missing sign
        // gives null, which RunVsAnimation ignores.
        var sign = inScene ? SceneObject.Find(name) : GetChildSceneObject(name);
        // Has to come before RunVsAnimation, which takes this scale as the size the bounce starts
        // from.
        sign?.Transform.LocalScale = new Vector3(scale, scale, 1);
        return sign;
    }

    /// <summary>
    /// Names that are not found are passed over, since RunBgAnimation ignores null.
    /// </summary>
    protected void RunPanels(bool inScene, params string[] names)
    {
        foreach (var name in names)
            RunBgAnimation(inScene ? SceneObject.Find(name) : GetChildSceneObject(name));
    }
}

/// <summary>
/// Two panels and one sign, which shrinks from 2.5 to 1 as it bounces.
/// </summary>
public class PopupGameDuelVs2 : PopupGameDuel
{
    protected override void OnStart()
    {
        base.OnStart();
        RunPanels(inScene: true, "BgLeft", "BgRight");
        RunVsAnimation(Sign("SpriteVs", 2.5f, inScene: true), 1, close: true);
    }
}

/// <summary>
/// Three panels with a sign in each gap. Both signs bounce from 1.8 to 0.7 at the same time, and
/// only the right one closes the popup.
/// </summary>
public class PopupGameDuelVs3 : PopupGameDuel
{
    protected override void OnStart()
    {
        base.OnStart();
        RunPanels(inScene: false, "BgLeft", "BgCenter", "BgRight");
        RunVsAnimation(Sign("SpriteVsLeft", 1.8f, inScene: false), 0.7f, close: false);
        RunVsAnimation(Sign("SpriteVsRight", 1.8f, inScene: false), 0.7f, close: true);
    }
}

/// <summary>
/// Four panels, one to a corner, share a single sign that also closes the popup.
/// </summary>
public class PopupGameDuelVs4 : PopupGameDuel
{
    protected override void OnStart()
    {
        base.OnStart();
        RunPanels(inScene: true, "BgUpLeft", "BgUpRight", "BgDownLeft", "BgDownRight");
        RunVsAnimation(Sign("SpriteVs", 2.5f, inScene: true), 1, close: true);
    }
}

/// <summary>
/// Each pair shares one panel, so the layout moves as it does for two players.
/// </summary>
public class PopupGameDuelVsPairs : PopupGameDuel
{
    protected override void OnStart()
    {
        base.OnStart();
        RunPanels(inScene: true, "BgLeft", "BgRight");
        RunVsAnimation(Sign("SpriteVs", 2.5f, inScene: true), 1, close: true);
    }
}
