/*
 * ToggleHelp chooses between showing and hiding, and each of them plays the box's clip and holds
 * its action until the clip ends. A request against a running clip is not played at once but left
 * in showAgain or hideAgain, which the finish callback clears and carries out.
 */
using Quorrel.Fx;

namespace KorvaneLib.Minigames;

// The help box: shown or hidden by its clip, forwards or backwards, one show and one hide at most remembered.
public partial class MinigameSlotsUi
{
    private Button? buttonHelp;
    private SceneObject? boxHelp;
    private NodeAction? openHelpAction;
    private NodeAction? closeHelpAction;
    private bool showAgain;
    private bool hideAgain;

    /// <summary>
    /// A box that is still opening counts as shown, one that is closing does not.
    /// </summary>
    public bool IsHelpShown => boxHelp is { ActiveSelf: true } && closeHelpAction is null;

    public void ToggleHelp()
    {
        if (boxHelp is null)
        {
            return;
        }

        if (!boxHelp.ActiveSelf || closeHelpAction is not null)
        {
            ShowHelp();
        }
        else
        {
            HideHelp();
        }
    }

    private void ShowHelp()
    {
        if (closeHelpAction is not null)
        {
            showAgain = true;
            return;
        }

        buttonHelp?.SetSprite("ButtonCloseHelp");
        boxHelp!.SetActive(true);
        openHelpAction = PlayHelpClip(reverse: false, () =>
        {
            openHelpAction = null;
            if (hideAgain)
            {
                hideAgain = false;
                HideHelp();
            }
        });
    }

    private void HideHelp()
    {
        if (openHelpAction is not null)
        {
            // Two touches during the opening clip set the same flag, so they still end in one
            // hide.
            hideAgain = true;
            return;
        }

        buttonHelp?.SetSprite("buttonHelp");
        closeHelpAction = PlayHelpClip(reverse: true, () =>
        {
            closeHelpAction = null;
            // The box is switched off only after the reversed clip, which would otherwise not be
            // seen.
            boxHelp?.SetActive(false);
            if (showAgain)
            {
                showAgain = false;
                ShowHelp();
            }
        });
    }

    private NodeAction? PlayHelpClip(bool reverse, Action finished)
    {
        if (boxHelp?.GetComponent<ClipPlayer>() is not { } clip)
        {
            // Without a clip the callback runs at once and the null returned leaves the caller's
            // action field empty, so nothing waits.
            finished();
            return null;
        }

        var action = NodeActionPlayAnimation.Create(clip).SetReverse(reverse).OnFinish(_ => finished());
        RunAction(action, boxHelp);
        return action;
    }
}
