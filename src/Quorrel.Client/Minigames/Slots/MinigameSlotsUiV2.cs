namespace KorvaneLib.Minigames;

/// <summary>The second machine's screen, which also drives the machine's own animation: push, roll, win and lose.</summary>
public class MinigameSlotsUiV2 : MinigameSlotsUi
{
    public override void ResetState()
    {
        base.ResetState();
        animator?.SetTrigger("loose");
        animator?.SetBool("roll", false);
    }

    public override void TriggerOnCarrouselStopped()
    {
        base.TriggerOnCarrouselStopped();
        animator?.SetTrigger(LostLastSpin ? "loose" : "win");
        animator?.SetBool("roll", false);
    }

    public override void LaunchSpin()
    {
        base.LaunchSpin();
        SetButtonsActive(false);
        animator?.SetTrigger("push");
        animator?.SetBool("roll", true);
    }
}
