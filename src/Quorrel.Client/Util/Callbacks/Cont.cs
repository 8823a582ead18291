namespace KorvaneLib;

/// <summary>The result of a continuation that produces nothing.</summary>
public readonly record struct Unit
{
    public static readonly Unit U = default;
}

/// <summary>Strings together operations that report their end through a callback.</summary>
public static class Cont
{
    /// <summary>An operation that, once started, calls <paramref name="k"/> with its result.</summary>
    public delegate void ContT<out T>(Action<T> k);

    public static ContT<Unit> From(Action<Action> withCallback) => k => withCallback(() => k(Unit.U));

    public static ContT<T> Pure<T>(T t) => k => k(t);

    public static ContT<TB> MapCont<TA, TB>(this ContT<TA> cont, Func<TA, TB> f) => k => cont(a => k(f(a)));

    public static ContT<TB> BindCont<TA, TB>(this ContT<TA> cont, Func<TA, ContT<TB>> f) => k => cont(a => f(a)(k));

    /// <summary>Repeats the step for as long as it yields true.</summary>
    public static ContT<Unit> While(Func<ContT<bool>> iter) => iter().BindCont(next => next ? While(iter) : Pure(Unit.U));

    public static ContT<Unit> ForEach<T>(IEnumerable<T> xs, Func<T, ContT<bool>> iter) => ForEach(xs, (_, x) => iter(x));

    /// <summary>Runs a step for each element in turn, until one yields false. The result can be started only once.</summary>
    public static ContT<Unit> ForEach<T>(IEnumerable<T> xs, Func<int, T, ContT<bool>> iter)
    {
        var elements = xs.GetEnumerator();
        var position = 0;
        return elements.MoveNext()
            ? While(() => iter(position++, elements.Current).MapCont(goOn => goOn && elements.MoveNext()))
            : Pure(Unit.U);
    }
}
