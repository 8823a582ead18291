using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Met once more than its duration of game time has passed since it was activated; paused time does not count.</summary>
public sealed class WaitTutorialUICondition(Hashtable table) : BaseTutorialUICondition(table)
{
    private readonly float timeToWait = table.Get("duration", 0f);
    private float accTime;
    private float lastTime;

    public override void Activate()
    {
        isActivated = true;
        accTime = 0;
        lastTime = Clock.Time;
    }

    /// <remarks>Brought up to date only when asked.</remarks>
    public override bool Validate()
    {
        if (lastTime == 0 || !isActivated)
            return false;

        var now = Clock.Time;
        accTime += now - lastTime;
        lastTime = now;
        return accTime > timeToWait;
    }

    public override bool ValidateInput(object widget) => true;

    public override void Deactivate() => isActivated = false;
}
