namespace Quorrel.Core;

/// <summary>Opens after a number of knocks, for waiting on several answers.</summary>
public sealed class MultiGate(int requiresKnocks, Action? onOpen = null, Action? onClose = null)
{
    public int RequiresKnocks { get; } = Math.Max(1, requiresKnocks);

    public int Knocks { get; private set; }

    public bool IsOpen => Knocks == RequiresKnocks;

    /// <summary>Whether the gate is open afterwards; the callback may have closed it again.</summary>
    public bool Knock()
    {
        if (!IsOpen && ++Knocks == RequiresKnocks)
        {
            onOpen.SafeInvoke();
        }

        return IsOpen;
    }

    public void Open()
    {
        if (!IsOpen)
        {
            Knocks = RequiresKnocks;
            onOpen.SafeInvoke();
        }
    }

    public void Close()
    {
        Knocks = 0;
        onClose.SafeInvoke();
    }
}
