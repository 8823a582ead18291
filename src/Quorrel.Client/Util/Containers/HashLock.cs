namespace KorvaneLib;

/// <summary>Guards against doing one thing twice at once. Not a thread lock.</summary>
public sealed class HashLock
{
    private readonly HashSet<int> lockState = [];

    public bool Lock(int hash) => lockState.Add(hash);

    public bool Unlock(int hash) => lockState.Remove(hash);
}
