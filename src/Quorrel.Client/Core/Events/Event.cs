namespace Korvane.SDK.React;

/// <summary><c>Invoke</c> lets a listener's failure through; <c>InvokeSafe</c> logs it and goes on.</summary>
public class Event : BaseEvent<EventDelegate>
{
    public virtual void Invoke() => Dispatch(safe: false);

    public virtual void InvokeSafe() => Dispatch(safe: true);

    private void Dispatch(bool safe) => Dispatch(static (listener, _) => listener(), default(ValueTuple), safe);
}

/// <inheritdoc cref="Event"/>
public class Event<T> : BaseEvent<EventDelegate<T>>
{
    public virtual void Invoke(T arg) => Dispatch(arg, safe: false);

    public virtual void InvokeSafe(T arg) => Dispatch(arg, safe: true);

    private void Dispatch(T arg, bool safe) => Dispatch(static (listener, value) => listener(value), arg, safe);
}

/// <inheritdoc cref="Event"/>
public class Event<T1, T2> : BaseEvent<EventDelegate<T1, T2>>
{
    public virtual void Invoke(T1 a, T2 b) => Dispatch(a, b, safe: false);

    public virtual void InvokeSafe(T1 a, T2 b) => Dispatch(a, b, safe: true);

    private void Dispatch(T1 a, T2 b, bool safe) => Dispatch(static (listener, args) => listener(args.a, args.b), (a, b), safe);
}

public class Event<T1, T2, T3> : BaseEvent<EventDelegate<T1, T2, T3>>
{
    public virtual void Invoke(T1 a, T2 b, T3 c) =>
        Dispatch(static (listener, args) => listener(args.a, args.b, args.c), (a, b, c), safe: false);
}

public class Event<T1, T2, T3, T4> : BaseEvent<EventDelegate<T1, T2, T3, T4>>
{
    public virtual void Invoke(T1 a, T2 b, T3 c, T4 d) =>
        Dispatch(static (listener, args) => listener(args.a, args.b, args.c, args.d), (a, b, c, d), safe: false);
}
