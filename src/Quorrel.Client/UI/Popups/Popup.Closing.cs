/*
 * Closes a popup and builds its outro. Close, which the back key and a tap outside also call, goes
 * through RunClosingSteps, and so does destruction, so the closing callbacks run whichever comes
 * first. IsClosing guards the steps that happen once. The outro is played by separate methods, one
 * of which destroys the popup afterwards while the other keeps it.
 */
using Korvane.SDK.Events;
using KorvaneLib.Events;
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.UI;

public partial class Popup
{
    /// <summary>Closes once: later calls do nothing.</summary>
    public virtual void Close()
    {
        // RunClosingSteps sets the flag before it calls any handler, so a handler that calls Close
        // again returns here.
        if (IsClosing)
        {
            return;
        }

        RunClosingSteps(fromDestruction: false);
        var sound = Rng.Range(0, 2) == 0 ? CommonShouterKeys.ButtonClose : CommonShouterKeys.ButtonCloseAlt;
        if (GameClient.Current?.Shouter is { } shouter && shouter.GetShouterBank(sound.ToString()) is not null)
        {
            shouter.Shout(sound);
        }

        commandService.Service.Trigger(new WidgetCloseEvent(this));
    }

    public virtual NodeAction GetOutroTween() => BuildOutro(outroAnimation.Duration);

    /// <summary>Plays the outro, then destroys the popup.</summary>
    public virtual void OutroTween()
    {
        var outro = NodeActionSequence.Create(GetOutroTween(), NodeActionInvoke.Create(DestroyAfterOutro));
        // An action that cannot run would never reach its last step, so the popup is destroyed
        // directly.
        if (!RunAction(outro))
        {
            KVLog.W(LogCat.Popups, "Popup {0} failed to play outro so we will just destroy it.", Name);
            DestroyAfterOutro();
        }
    }

    /// <summary>Plays the outro and keeps the popup, for the view that shows it to take away.</summary>
    public void OutroTweenDontDestroy(float? duration = null)
    {
        // Without a duration an override of GetOutroTween counts; a given duration goes straight
        // to BuildOutro and passes that override by.
        var outro = duration is { } seconds ? BuildOutro(seconds) : GetOutroTween();
        RunAction(outro.OnEnd(_ => OnOutroFinished?.Invoke(this)));
    }

    public override bool OnBackButtonPressed()
    {
        if (!Closable || IsOpening)
        {
            return false;
        }

        Close();
        return true;
    }

    public override void OnTouchBegan(UITypes.InputData input)
    {
        base.OnTouchBegan(input);
        // A tap closes the popup only if it both begins and ends outside, so a drag from inside to
        // outside does not.
        if (Closable && !IsOpening && CheckOutside(input.TouchPos))
        {
            isOutside = true;
        }
    }

    public override void OnTouchEnded(UITypes.InputData input)
    {
        base.OnTouchEnded(input);
        if (!Closable || IsOpening)
        {
            return;
        }

        if (!CheckOutside(input.TouchPos))
        {
            isOutside = false;
        }
        else if (isOutside)
        {
            Close();
        }
    }

    /// <summary>Whether the point lies outside every renderer of the popup; edges count as inside.</summary>
    public override bool CheckOutside(Vector2 position)
    {
        var bounds = this.GetMaxBounds([DimName]);
        var (min, max) = (bounds.Min, bounds.Max);
        return position.X < min.X || position.X > max.X || position.Y < min.Y || position.Y > max.Y;
    }

    private const string DimName = "DimFade";

    /// <summary>The outro's own motion, lasting the given time.</summary>
    protected virtual NodeAction BuildOutro(float seconds)
    {
        // Other types get a delay of 0.01 seconds, whatever time was asked for, so what is chained
        // after the outro still runs.
        NodeAction action = outroAnimation.Type switch
        {
            PopupAnimation.AnimationType.Animation_Scale => NodeActionScaleTo.Create(seconds, 0),
            PopupAnimation.AnimationType.Animation_Fade => NodeActionFadeOut.Create(seconds),
            _ => NodeActionDelay.Create(0.01f),
        };
        return outroAnimation.Interpolator is { } curve ? action.SetInterpolator(curve) : action;
    }

    private void RunClosingSteps(bool fromDestruction)
    {
        if (!IsClosing)
        {
            // Stops an opening that is still waiting its turn, which could otherwise go on after
            // the close.
            GameController.Current?.StopRoutine(opening);
            IsClosing = true;
            GlobalEventManager.TriggerEvent(new PopupClosedEvent(this));
            TakeOnce(OnClosed, () => OnClosed = null)?.Invoke(this);
        }

        // On a normal close this runs before the outro has ended; a handler set after that is
        // still taken by DestroyAfterOutro or by destruction.
        TakeOnce(OnPreDestroy, () => OnPreDestroy = null)?.Invoke(this);
        if (!fromDestruction)
        {
            // A hidden popup, such as a stackable one still waiting, is destroyed at once. An
            // active one is left for its outro.
            if (!IsActiveAndEnabled)
            {
                LeaveOpenContainers();
                SceneObject.Destroy();
            }
            else if (applyDim)
            {
                RemoveDim();
            }
        }

        // Runs on Close and again when the object dies, so an override must bear repeated calls.
        UnregisterDelegates();
    }

    private void RemoveDim()
    {
        if (Dim == null)
        {
            KVLog.W(LogCat.Popups, "Popup {0} has no dim, check dim!", Name);
            return;
        }

        // OnLateUpdate reads the flag and takes the popup out of the open containers, so it stays
        // listed until its dim has faded.
        var fade = NodeActionSequence.Create(
            NodeActionFadeOut.Create(outroAnimation.Duration), NodeActionInvoke.Create(() => removeFromContainersDeferred = true));
        if (!Dim.GetOrAddComponent<Node>().RunAction(fade))
        {
            removeFromContainersDeferred = true;
        }
    }

    private void DestroyAfterOutro()
    {
        TakeOnce(OnPreDestroy, () => OnPreDestroy = null)?.Invoke(this);
        SceneObject.Destroy();
    }

    /// <summary>
    /// The callback is read as an argument before clear empties the property, so a handler that
    /// re-enters the closing steps finds null and does not run twice.
    /// </summary>
    private static OnPopupDelegate? TakeOnce(OnPopupDelegate? callback, Action clear)
    {
        clear();
        return callback;
    }
}
