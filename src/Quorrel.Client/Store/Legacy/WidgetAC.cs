using Quorrel.Fx;

namespace Quorrel.Store;

/// <summary>
/// The animator of an older reward card or box: a trigger plays the animation that the template gave that name, and the end of it
/// raises the event the template tied to it, as an animation's own event would.
/// </summary>
public class WidgetAC : KorvaneLib.Node
{
    private readonly Dictionary<string, Func<NodeAction>> animations = [];
    private readonly Dictionary<string, Action> endings = [];

    public string? LastTrigger { get; private set; }

    /// <summary>What the animations move; the animator's own object unless the template names the card it animates.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The animation that a trigger plays on this object.</summary>
    public void Define(string trigger, Func<NodeAction> animation) => animations[trigger] = animation;

    /// <summary>What runs once the animation of a trigger has ended.</summary>
    public void OnEnd(string trigger, Action ending) => endings[trigger] = ending;

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        var ending = endings.GetValueOrDefault(trigger);
        if (animations.TryGetValue(trigger, out var animation))
            RunAction(animation().OnEnd(_ => ending?.Invoke()), Target ?? SceneObject);
        else
            ending?.Invoke();
    }
}
