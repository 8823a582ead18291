namespace Quorrel.Data;

/// <summary>A packaged settings object that the game cannot run without. Its resource path is its type's name.</summary>
public abstract class BaseSettings<T> : StoredAsset where T : BaseSettings<T>
{
    public const int VERSION = 1;

    private static T? instance;

    public static T GetInstance() => instance ??= Load();

    public virtual string GetName() => typeof(T).Name;

    public virtual int GetVersion() => VERSION;

    protected virtual void OnLoad()
    {
    }

    private static T Load()
    {
        try
        {
            var asset = PackagedResources.Load<T>(typeof(T).Name)
                ?? throw new FileNotFoundException($"No resource named {typeof(T).Name} is packaged.");
            asset.OnLoad();
            return asset;
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.Core, error, "Failed to load settings file");
            throw;
        }
    }
}
