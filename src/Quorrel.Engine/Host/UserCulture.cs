using System.Globalization;

namespace Quorrel.Engine;

/// <summary>
/// The language and region that the user chose for their desktop. On Linux and the other Unix systems that is the locale of the
/// environment, the first of LC_ALL, LC_MESSAGES and LANG that is set; elsewhere it is the user's display language.
/// </summary>
public static class UserCulture
{
    public static CultureInfo Current() =>
        OperatingSystem.IsWindows() ? CultureInfo.CurrentUICulture : FromLocale(Environment.GetEnvironmentVariable);

    /// <summary>The culture of a POSIX locale such as "de_AT.UTF-8" or "sr_RS@latin"; "C", "POSIX" and unknown names give none.</summary>
    public static CultureInfo FromLocale(Func<string, string?> environment)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale is null)
            return OperatingSystem.IsMacOS() ? CultureInfo.CurrentUICulture : CultureInfo.InvariantCulture;

        var name = locale.Split('.', '@')[0].Replace('_', '-');
        if (name is "C" or "POSIX" || name.Length == 0)
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
