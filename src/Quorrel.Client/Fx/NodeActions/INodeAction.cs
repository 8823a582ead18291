namespace Quorrel.Fx;

/// <summary>How <see cref="NodeActionFactory"/> sets an action up and takes it back.</summary>
public interface INodeAction
{
    bool IsInPool { get; }

    void Init(params object?[] args);

    void Cleanup();
}
