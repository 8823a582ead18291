using KorvaneLib;

namespace Quorrel.Fx;

public enum NodeEventType
{
    OnAwake = 0,
    OnEnable = 1,
    OnDisable = 2,
    OnStart = 3,
    OnDestroy = 4,
}

/// <summary>Runs one action at a chosen step of the life of the legacy node on the same object.</summary>
public abstract class NodeEvent : SceneBehaviour
{
    public NodeEventType EventType = NodeEventType.OnAwake;
    protected Node? owner;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        owner = GetComponent<Node>();
        if (owner == null)
            return;
        owner.OnPostAwake += _ => RunAt(NodeEventType.OnAwake);
        owner.OnPostStart += _ => RunAt(NodeEventType.OnStart);
        owner.OnPostActivate += (_, active) => RunAt(active ? NodeEventType.OnEnable : NodeEventType.OnDisable);
        owner.OnPostDie += _ => RunAt(NodeEventType.OnDestroy);
    }

    private void RunAt(NodeEventType step)
    {
        if (step == EventType)
            ExecuteEvent();
    }

    public abstract void ExecuteEvent();
}

/// <summary>Plays a shout once, or starts it as a loop.</summary>
public class NodeEventPlayShout : NodeEvent
{
    public ShouterKey Shout = new();
    public bool Loop;

    protected static IShouter? Shouter => GameClient.Instance?.Shouter;

    public override void ExecuteEvent()
    {
        if (Loop)
            Shouter?.ShoutLoop(Shout.Key, -1);
        else
            Shouter?.Shout(Shout.Key, null, -1, false, -1);
    }
}

/// <summary>Stops the loop of its shout; a shout that does not loop is left to end by itself.</summary>
public class NodeEventStopShout : NodeEventPlayShout
{
    public override void ExecuteEvent()
    {
        if (Loop)
            Shouter?.StopShoutLoop(Shout.Key, true, AudioManager.ShortFade);
    }
}
