namespace Quorrel.Assets;

public sealed class AssetBundleSharedPointer(AssetBundle bundle, string hash) : SharedPointer<AssetBundle>(bundle), IHashSharedPointer
{
    public string Hash { get; } = hash;

    public override long GetSize() => 0;

    protected override void Destroy()
    {
        if (Data is null)
        {
            CoreLogger.SharedPointers.Warning("Trying to unload null AssetBundleSharedPointer");
        }
        else if (Data.IsDestroyed)
        {
            Data.DestroyNow();
        }
        else
        {
            // What was already taken out of the bundle stays: its users hold it.
            Data.Unload(false);
        }
    }
}
