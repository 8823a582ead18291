/*
 * Slides a robot and scales a ready button in over the board, and reports the player's return to
 * the server when the popup is left. OnAwake records the resting place and scale that IntroTween
 * animates towards, so it has to run first. The button, OnClosed and OnDie all lead to Dismiss,
 * whose flag lets one request through. OutroTween plays the way out and ends in PreDestroyAndDie.
 */
using Quorrel.LegacyUI;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// Covers the board while the server plays for the local player, with a robot and a ready button. The button, any close and the
/// popup's end all tell the server once that the player is back.
/// </summary>
public class PopupManualAbsent : Popup
{
    private const float OffScreenY = -800;
    private const float AnimationSeconds = 0.5f;

    private Transform? robot;
    private Transform? button;
    private Vector3 robotPlace;
    private Vector3 buttonScale = Vector3.One;
    private bool dismissed;

    public override void PreInit()
    {
        base.PreInit();
        AlwaysOnTop = true;
    }

    public bool Dismiss()
    {
        // Without a client the flag stays false, so a later call, such as the one from OnDie, can
        // still send the request. Once it is sent, further calls just return true.
        if (dismissed || GameClient.Current is not { } client)
            return dismissed;
        dismissed = true;
        client.RequestManualAbsent(false);
        if (CurrentScene is GameScene scene)
            scene.ManualAbsentActive = false;
        return dismissed;
    }

    public override void IntroTween()
    {
        if (robot != null)
        {
            robot.LocalPosition = robotPlace with { Y = OffScreenY };
            RunAction(NodeActionMoveTo.Create(AnimationSeconds, robotPlace.XY()).SetInterpolator(Interpolator.Elastic2OutInst), robot);
        }

        if (button != null)
        {
            button.LocalScale = Vector3.Zero;
            RunAction(NodeActionScaleTo.Create(AnimationSeconds, buttonScale.X, buttonScale.Y).SetInterpolator(Interpolator.Elastic06OutInst),
                button);
        }

        // Reported at once, without waiting for the half-second tweens started above.
        IntroTweenFinished();
    }

    public override void OutroTween()
    {
        if (robot != null)
            RunAction(NodeActionMoveTo.Create(AnimationSeconds, robotPlace.XY() with { Y = OffScreenY }).SetInterpolator(Interpolator.Exp10In), robot);
        if (button != null)
            RunAction(NodeActionScaleTo.Create(AnimationSeconds, 0).SetInterpolator(Interpolator.ElasticInInst), button);
        // Destruction comes after 0.45 s, slightly before the 0.5 s tweens would end.
        var ran = RunAction(NodeActionSequence.Create(NodeActionDelay.Create(0.45f), NodeActionInvoke.Create(PreDestroyAndDie)));
        if (!ran)
        {
            // If the sequence did not start, nothing else here would destroy the popup, so it is
            // done directly.
            KVLog.W(LogCat.Core, "Popup {0} failed to play outro so we will just destroy it.", Name);
            PreDestroyAndDie();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        OnClosed += _ => Dismiss();
        robot = GetChildTransform("Robot");
        button = GetChildTransform("ButtonReady");
        robotPlace = robot?.LocalPosition ?? Vector3.Zero;
        buttonScale = button?.LocalScale ?? Vector3.One;
        GetChildButton("ButtonReady")?.OnTouched = _ => Dismiss();
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var name in (string[])["AnchorMiddleCenter", "AnchorLowerLeft"])
            GetChildWidget<ToolkitAnchor>(name)?.Camera = ScreenUtils.GetCamera();
    }

    protected override void OnDie()
    {
        base.OnDie();
        Dismiss();
    }

    private void PreDestroyAndDie()
    {
        // Subscribers are told while the object still exists, and clearing the event keeps a
        // second call from telling them again.
        OnPreDestroy?.Invoke(this);
        OnPreDestroy = null;
        SceneObject.Destroy();
    }
}
