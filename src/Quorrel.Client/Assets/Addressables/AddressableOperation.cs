namespace Quorrel.Assets;

/// <summary>
/// One running piece of work of the addressable content: a lookup, a download or a load. It is valid from its start until it is
/// released, and done once its task has finished, whether it succeeded or not.
/// </summary>
public class AddressableOperation<TResult>
{
    private Action? onRelease;

    public AddressableOperation(FrameTask<TResult> task, Action? onRelease = null)
    {
        Task = task;
        this.onRelease = onRelease;
        IsValid = true;
    }

    public FrameTask<TResult> Task { get; }

    public bool IsValid { get; private set; }

    public bool IsDone => Task.IsDone;

    public bool Succeeded => Task.Status == FrameTaskStatus.Succeeded;

    public TResult? Result => Succeeded ? Task.Result : default;

    public void Release()
    {
        if (!IsValid)
        {
            return;
        }

        IsValid = false;
        var release = onRelease;
        onRelease = null;
        release?.Invoke();
    }
}

/// <summary>The assets that a load of one location list brought, in the order of the list.</summary>
public sealed class AddressableLoad<T>(FrameTask<IReadOnlyList<T>> task, Action? onRelease = null)
    : AddressableOperation<IReadOnlyList<T>>(task, onRelease), IAddressableLoad<T>;

public interface IAddressableLoad<T>
{
    bool IsDone { get; }

    IReadOnlyList<T>? Result { get; }

    void Release();
}
