using System.Reflection;
using System.Runtime.CompilerServices;
using Quorrel.Testing;

namespace Quorrel.Harness;

/// <summary>
/// A second player's game, in a copy of the game's assemblies of its own. Code is sent to it as a lambda, which runs in that copy:
/// <c>guest.Do(game => game.Tap("Play"))</c>. Only values of the base library and enums travel, as captured variables and as results.
/// </summary>
public sealed class GuestGame : IDisposable
{
    private const BindingFlags AnyMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly Isolation isolation = Isolation.ForTest();
    private IDisposable? game;

    internal GuestGame(params object?[] launchArguments) =>
        game = (IDisposable)Call(typeof(Game).GetMethod(nameof(Game.LaunchAsGuest), AnyMember)!, null, launchArguments)!;

    public void Do(Action<Game> action) => Send(action);

    public T Ask<T>(Func<Game, T> question) => (T)Send(question)!;

    /// <summary>The guest quits, and the host plays on.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref game, null) is { } running)
        {
            running.Dispose();
            isolation.Release();
        }
    }

    private object? Send(Delegate code)
    {
        ObjectDisposedException.ThrowIf(game is null, this);
        return Call(code.Method, code.Target is null ? null : CopyClosure(code.Target), [game]);
    }

    private object? Call(MethodInfo method, object? target, object?[] arguments) =>
        isolation.Twin(method).Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    // The compiler keeps all of a scope's captured variables in one object, so those that cannot travel are left out, not refused.
    private object CopyClosure(object closure)
    {
        var twin = RuntimeHelpers.GetUninitializedObject(isolation.Twin(closure.GetType()));
        foreach (var field in closure.GetType().GetFields(AnyMember & ~BindingFlags.Static))
        {
            var twinField = twin.GetType().GetField(field.Name, AnyMember)!;
            var value = field.GetValue(closure);
            var isOuterScope = value is not null && field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute));
            value = isOuterScope ? CopyClosure(value!) : isolation.Carry(value);
            if (twinField.FieldType.IsInstanceOfType(value))
            {
                twinField.SetValue(twin, value);
            }
        }

        return twin;
    }
}
