/*
 * Routes each SafeInvoke overload through one Guard, which returns on null, calls the callback and
 * logs whatever it throws. Callers therefore cannot tell from the call whether it succeeded.
 */
namespace Korvane.SDK.Extensions;

/// <summary>Calls a callback that may be null, logging its failure instead of passing it on.</summary>
public static class CallbackExtensions
{
    public static void SafeInvoke(this Action? callback) => Guard(callback, static (call, _) => call(), default(ValueTuple));

    public static void SafeInvoke<T>(this Action<T>? callback, T a) => Guard(callback, static (call, arg) => call(arg), a);

    /// <summary>
    /// The arguments travel as a tuple, so the lambda can be static and captures nothing.
    /// </summary>
    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 a, T2 b) =>
        Guard(callback, static (call, args) => call(args.a, args.b), (a, b));

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 a, T2 b, T3 c) =>
        Guard(callback, static (call, args) => call(args.a, args.b, args.c), (a, b, c));

    private static void Guard<TCallback, TArgs>(TCallback? callback, Action<TCallback, TArgs> call, TArgs args) where TCallback : Delegate
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            // With several subscribers in one delegate, the first to throw stops the rest.
            call(callback, args);
        }
        catch (Exception exception)
        {
            CoreLogger.Core.Fatal(exception, "Exception thrown in SafeInvoke");
        }
    }
}
