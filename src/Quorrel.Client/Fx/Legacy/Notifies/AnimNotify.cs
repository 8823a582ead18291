using KorvaneLib;

namespace Quorrel.Fx;

/// <summary>
/// Waits beside an animated object for one named animation event and then does one thing. Its dispatcher initialises it,
/// counts its eligible events and runs it, followed by the notifies its post-trigger tags name.
/// </summary>
public abstract class AnimNotify : Node
{
    [Serializable]
    public class BaseNotifyData
    {
        public string? Tag;
        public string? NotifyName;

        /// <summary>How often the notify may fire; negative is without limit.</summary>
        public int TriggerCount = -1;

        /// <summary>Fire only on every Nth eligible event; negative is on every one.</summary>
        public int TriggerThreshold = -1;

        /// <summary>Tags, separated by commas, of the notifies run right after this one.</summary>
        public string? PostTriggerTags;
    }

    public BaseNotifyData BaseShoutData = new();
    protected AnimationEventManager? _animEventManager;
    private uint triggerCount;
    private int triggersLeft = -1;
    private string[]? postTriggerTags;
    private bool reEntrant;

    /// <summary>Runs after each successful run; cleared at every initialisation.</summary>
    public event Action? OnEventTriggered;

    public string? Tag => BaseShoutData.Tag;

    public string? NotifyName => BaseShoutData.NotifyName;

    public AnimationEventManager? AnimEventManager => _animEventManager;

    public virtual void Init(AnimationEventManager manager)
    {
        _animEventManager = manager;
        triggerCount = 0;
        reEntrant = false;
        triggersLeft = BaseShoutData.TriggerCount;
        postTriggerTags = GetPostTags();
        OnEventTriggered = null;
    }

    public virtual void ResetNotify()
    {
        if (_animEventManager != null)
            Init(_animEventManager);
    }

    public virtual bool RequiresTag() => false;

    public virtual void SetTriggerCount(int count)
    {
        BaseShoutData.TriggerCount = count;
        triggersLeft = count;
    }

    public virtual bool CanTrigger(string? name)
    {
        if (reEntrant || IsDestroyed || !Enabled || !SceneObject.ActiveSelf)
            return false;
        if (BaseShoutData.TriggerCount >= 0 && triggersLeft < 1)
            return false;
        if (RequiresTag() && string.IsNullOrEmpty(Tag))
            return false;
        return string.Equals(name, NotifyName, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Counts an eligible event and says whether the threshold lets the notify fire on it.</summary>
    public bool CanTriggerNotify(string? name)
    {
        if (!CanTrigger(name))
            return false;
        triggerCount++;
        var threshold = BaseShoutData.TriggerThreshold;
        return threshold < 0 || (threshold > 0 && triggerCount % (uint)threshold == 0);
    }

    /// <summary>Runs the effect and then the notifies of the post-trigger tags. A failure is printed and never escapes.</summary>
    public void TiggerNotify()
    {
        if (reEntrant)
        {
            Error("Can not trigger due to reentrant loop!", fullPath: true);
            return;
        }

        reEntrant = true;
        try
        {
            OnTiggerNotify();
            foreach (var tag in postTriggerTags ?? [])
                RunTagged(tag);
            PostTrigger();
        }
        catch (Exception failure)
        {
            Error(string.Format("Failed to execute anim notify: {0}", failure), fullPath: true);
        }
        finally
        {
            reEntrant = false;
        }
    }

    private void RunTagged(string tag)
    {
        if (tag.Length == 0 || string.Equals(tag, Tag, StringComparison.OrdinalIgnoreCase))
            return;
        var chained = _animEventManager?.FindNotifies<AnimNotify>(tag);
        if (chained is not { Count: > 0 })
        {
            Log(string.Format("No notify was found with tag {0}", tag));
            return;
        }

        foreach (var notify in chained)
            notify.TiggerNotify();
    }

    protected virtual void PostTrigger()
    {
        OnEventTriggered?.Invoke();
        if (BaseShoutData.TriggerCount > 0)
            triggersLeft--;
    }

    /// <summary>The effect of the kind.</summary>
    protected abstract void OnTiggerNotify();

    public string[]? GetPostTags() => SplitTags(BaseShoutData.PostTriggerTags);

    internal static string[]? SplitTags(string? tags) =>
        string.IsNullOrEmpty(tags) ? null : tags.Split(',', StringSplitOptions.RemoveEmptyEntries);

    public void Log(string text, bool fullPath = false) => DebugPrint(text, AnimationEventManager.PrintType.Log, fullPath);

    public void Warning(string text, bool fullPath = false) => DebugPrint(text, AnimationEventManager.PrintType.Warning, fullPath);

    public void Error(string text, bool fullPath = false) => DebugPrint(text, AnimationEventManager.PrintType.Error, fullPath);

    public void DebugPrint(string text, AnimationEventManager.PrintType type, bool fullPath)
    {
        if (_animEventManager == null)
            return;
        var kind = GetType().FullName;
        if (fullPath)
            kind = string.Format("{0} ({1})", kind, Transform.Path);
        _animEventManager.DebugPrint(string.Format(":{0}: [{1}] [{2}:{3}] => {4}", kind, Clock.RealTime, Tag ?? "NO-TAG", NotifyName, text), type);
    }
}
