namespace Quorrel.Engine;

/// <summary>A behaviour that moves on with game time in the animation phase, between the updates and the late updates.</summary>
internal interface IAnimated
{
    bool IsActiveAndEnabled { get; }

    void Advance(float seconds);
}

internal static class AnimationLoop
{
    private static readonly List<IAnimated> Members = [];
    private static readonly HashSet<IAnimated> Listed = [];

    static AnimationLoop() => FrameLoop.Add(FramePhase.Animation, Step);

    /// <summary>Keeps the member until it is disabled.</summary>
    public static void Add(IAnimated member)
    {
        if (Listed.Add(member))
            Members.Add(member);
    }

    private static void Step()
    {
        for (int i = 0, count = Members.Count; i < count; i++)
        {
            try
            {
                if (Members[i].IsActiveAndEnabled)
                    Members[i].Advance(Clock.DeltaTime);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        Members.RemoveAll(static member => !member.IsActiveAndEnabled && Listed.Remove(member));
    }
}
