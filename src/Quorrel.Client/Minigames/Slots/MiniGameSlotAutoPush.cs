namespace KorvaneLib.Minigames;

/// <summary>Called by the machine's animation to stop the reels quickly while auto-spin is on.</summary>
public class MiniGameSlotAutoPush : SceneBehaviour
{
    public MinigameSlotsUi? minigameSlotUI { get; set; }

    public void AutoPush() => minigameSlotUI?.QuickStopAutoPush();
}
