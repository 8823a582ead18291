namespace HG;

/// <summary>A lazily created object with no hooks.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => field ??= new T();
}
