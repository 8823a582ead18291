namespace KorvaneLib.Extensions;

/// <summary>Calls a function that may be null or may fail; either gives the default value.</summary>
public static class FuncExt
{
    public static TResult? SafeApply<TResult>(this Func<TResult>? function)
    {
        TResult? result = default;
        if (function != null)
        {
            new Action(() => result = function()).SafeInvoke();
        }

        return result;
    }

    public static TResult? SafeApply<T, TResult>(this Func<T, TResult>? function, T a) =>
        function == null ? default : SafeApply(() => function(a));

    public static TResult? SafeInvoke<T1, T2, T3, TResult>(this Func<T1, T2, T3, TResult>? function, T1 a, T2 b, T3 c) =>
        function == null ? default : SafeApply(() => function(a, b, c));
}
