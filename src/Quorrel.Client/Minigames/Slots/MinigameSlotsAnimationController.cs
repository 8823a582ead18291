/*
 * Drives the Animator of the child SpriteLeverBall, which OnStart looks up: a reward plays the
 * push, the end of the push raises OnEvent with "ShowReward", and ResetState goes back to idle.
 * Before OnStart, or without that child, the calls play nothing.
 */
namespace KorvaneLib.Minigames;

public delegate void AnimationEventHandler(string eventName, int currentTarget);

/// <summary>The first machine's lever ball: idles, and pushes once when the server has answered a spin.</summary>
public class MinigameSlotsAnimationController : Node
{
    public const int NUMBER_OF_TARGETS = 0;
    public const float FADE_OUT_DURATION = 1.5f;

    private const string Idle = "Idle";
    private const string Push = "Push";

    private Animator? spinAnimation;
    private int currentTarget = -1;
    private bool initialized;

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check.
    /// </summary>
    public event AnimationEventHandler OnEvent = (_, _) => { };

    public int CurrentTarget => currentTarget;

    public void ResetState()
    {
        if (initialized)
        {
            spinAnimation?.Play(Idle);
        }

        currentTarget = -1;
    }

    public void FireToTargetWithReward(Quorrel.Minigames.MinigameReward reward)
    {
        // The push is the same whatever the reward holds.
        _ = reward;
        spinAnimation?.Play(Push);
    }

    /// <summary>Called by the end of the push.</summary>
    public void OnPushEnded() => OnEvent("ShowReward", currentTarget);

    protected override void OnStart()
    {
        base.OnStart();
        spinAnimation = GetChildWidget<Animator>("SpriteLeverBall");
        initialized = spinAnimation is not null;
    }
}
