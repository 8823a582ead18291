namespace KorvaneLib.IOC.Injection;

public interface IPreInjectionHook
{
    void PreInjection();
}

/// <summary>The place for start-up work that needs injected fields, which are still empty in the constructor.</summary>
public interface IPostInjectionHook
{
    void PostInjection();
}
