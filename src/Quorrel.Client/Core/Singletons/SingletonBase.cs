namespace Quorrel.Core;

/// <summary>A plain object that is created, and then initialised, at its first use.</summary>
public abstract class SingletonBase<T, TFlag>
    where T : SingletonBase<T, TFlag>, new()
    where TFlag : SingletonFlag
{
    private static T? instance;

    public static bool HasInstance => instance != null;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new T();
                instance.Initialize();
            }

            return instance;
        }
    }

    public static T GetInstance() => Instance;

    /// <summary>Runs once the instance is stored, so it may call code that asks for <see cref="Instance"/>.</summary>
    protected virtual void Initialize()
    {
    }
}

public abstract class Singleton<T> : SingletonBase<T, SingletonNoFeatures> where T : Singleton<T>, new();
