namespace Quorrel.Engine;

/// <summary>A mark on a timeline. Passing it makes its call and tells the receivers on the director's object.</summary>
public class SignalEmitter
{
    public float Time { get; init; }

    public SignalAsset? Asset { get; init; }

    public Action? Callback { get; init; }
}

/// <summary>What a signal means; receivers tell signals apart by it.</summary>
public sealed class SignalAsset : StoredAsset;

public interface ISignalReceiver
{
    void OnNotify(SignalEmitter signal);
}
