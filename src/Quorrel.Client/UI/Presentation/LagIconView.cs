/*
 * Listens for the reconnection handler's high-lag event and answers each with a short run of fades
 * on one icon. The object outlives scene loads, and isShowing lets only one run go on at a time.
 */
using Quorrel.Match;

namespace Quorrel.UI;

/// <summary>Blinks an icon while the game server answers slowly.</summary>
public class LagIconView : PersistentSingleton<LagIconView, ShowInHierarchyNoSpawn>
{
    [InjectionPoint] private readonly ServiceBridge<IReconnectionHandler> reconnectionHandler = null!;

    private bool isShowing;

    public CanvasImage? lagIcon { get; set; }

    public float loopDurationSeconds { get; set; } = 0.5f;

    public int loopCount { get; set; } = 4;

    public bool IsShowing => isShowing;

    public void ShowLagNotification() => Blink().Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.KeepAcrossLoads();
        lagIcon?.Color = lagIcon.Color.WithAlpha(0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        reconnectionHandler.Service.HighLag.AddListener(ShowLagNotification);
    }

    private async FrameTask Blink()
    {
        // Lag reported during a run is dropped, not queued.
        if (isShowing || lagIcon == null || IsDestroyed)
        {
            return;
        }

        isShowing = true;
        try
        {
            lagIcon.Color = lagIcon.Color.WithAlpha(0);
            // Each loop fades in again from clear; the defaults give 4 loops of 0.5 seconds, 2
            // seconds in all.
            await lagIcon.FadeTo(1, loopDurationSeconds).WithLoops(loopCount, LoopKind.Restart).OwnedBy(SceneObject);
        }
        finally
        {
            // The icon may have been destroyed during the wait.
            if (lagIcon != null)
            {
                lagIcon.Color = lagIcon.Color.WithAlpha(0);
            }

            isShowing = false;
        }
    }
}
