using System.Reflection;

namespace Quorrel.Workbench;

internal static class Isolated
{
    /// <summary>Calls a static method in a fresh copy of the game. Its arguments and result must be types of the base library.</summary>
    /// <param name="unload">False for a copy that is measured or lives long: code that can be unloaded runs slower.</param>
    public static T Call<T>(Delegate method, bool unload, params object?[] arguments)
    {
        var isolation = new Isolation(unload);
        var result = isolation.Twin(method.Method).Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        if (unload)
        {
            isolation.Unload();
        }

        return (T)result!;
    }
}
