namespace Quorrel.Match;

/// <summary>Ends all the waits begun so far, and can then be used again: the match's objects are reused after their disposal.</summary>
public sealed class CancellationScope
{
    private CancellationTokenSource? source;

    public CancellationToken Token => (source ??= new CancellationTokenSource()).Token;

    public void Cancel()
    {
        using var cancelled = source;
        source = null;
        cancelled?.Cancel();
    }
}
