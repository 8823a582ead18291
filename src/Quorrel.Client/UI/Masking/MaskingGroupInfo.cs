namespace Quorrel.UI;

/// <summary>
/// One masked region as the masking manager keeps it: where it draws, how many groups use it and the first of its stencil values.
/// </summary>
public sealed class MaskingGroupInfo(MaskingManager owner, string uuid, int sortingOrder, int sortingLayer)
{
    public const string GROUP_ID_END_TAG = "/";

    public string UUID { get; } = uuid;

    public int SortingOrder { get; set; } = sortingOrder;

    /// <summary>The index of the layer among the project's sorting layers; -1 for one that is not listed.</summary>
    public int SortingLayer { get; set; } = sortingLayer;

    public int refCounter { get; set; }

    public bool IsUsed => refCounter > 0;

    public MaskingManager owner { get; } = owner;

    /// <summary>How many values the region needs beyond its first: the deepest nesting of masked surfaces among its masks.</summary>
    public int ExtraStencils { get; set; }

    public int MaskingOrder { get; private set; } = -1;

    private readonly Dictionary<Action, Action> guarded = [];

    public event Action? OnOrderChangedEvent;

    public void Touch()
    {
        refCounter++;
        owner.SortMaskingGroups();
    }

    public void Untouch()
    {
        refCounter = Math.Max(0, refCounter - 1);
        owner.SortMaskingGroups();
    }

    public void ChangeMaskingOrder(int order)
    {
        if (order != MaskingOrder)
            MaskingOrder = order;
        OnOrderChangedEvent?.Invoke();
    }

    /// <summary>Has the action run, guarded, after every sort.</summary>
    public void Listen(Action action)
    {
        if (guarded.ContainsKey(action))
            return;
        Action call = () => action.SafeInvoke();
        guarded[action] = call;
        OnOrderChangedEvent += call;
    }

    public void StopListening(Action action)
    {
        if (guarded.Remove(action, out var call))
            OnOrderChangedEvent -= call;
    }

    public override string ToString() => $"{UUID} ({SortingLayer}/{SortingOrder}) from {MaskingOrder} +{ExtraStencils}";
}
