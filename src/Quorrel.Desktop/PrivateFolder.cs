using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.AccessControl;
using System.Security.Principal;

namespace Quorrel.Desktop;

/// <summary>
/// Keeps the data folder its owner's alone: the device id in it is a guest's whole credential, and beside it lie the preferences,
/// the logs, the trusted hosts and, for a game on its own backend or a host, the database and the host's key.
/// </summary>
internal static partial class PrivateFolder
{
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;
    private const UnixFileMode GroupAndOthers = (UnixFileMode)0b_000_111_111;

    /// <summary>
    /// From now on, whatever this process makes (its own files, the database's journals, the libraries' caches) is made for its owner
    /// alone, so that no file is readable by others for a moment between its making and a change of its mode.
    /// </summary>
    public static void OwnerOnlyFromNowOn()
    {
        if (!OperatingSystem.IsWindows())
        {
            _ = umask((uint)GroupAndOthers);
        }
    }

    /// <summary>
    /// Makes the folder, every folder in it 0700 and every file in it 0600, whatever a start before, a copy or the player left them:
    /// the game may have written there before, under a mode that it no longer uses.
    /// </summary>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            ForTheUserAlone(folder);
            return;
        }

        Restrict(folder, OwnerOnlyFolder);

        // Links are left as they are, and not followed: what they point to is not the folder's.
        var walk = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", walk))
        {
            if (entry is DirectoryInfo)
            {
                Restrict(entry.FullName, OwnerOnlyFolder);
            }
            else if ((entry.Attributes & FileAttributes.Device) == 0)
            {
                Restrict(entry.FullName, OwnerOnlyFile);
            }
        }
    }

    private static void Restrict(string path, UnixFileMode mode)
    {
        try
        {
            if (File.GetUnixFileMode(path) != mode)
            {
                File.SetUnixFileMode(path, mode);
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // One that vanished meanwhile, or that belongs to another user, who alone may change it.
        }
    }

    /// <summary>
    /// Windows keeps rights in access lists, not modes: the folder's names its user alone, with full control, and no longer takes
    /// what its parent grants; the folders and files in it take that list from it.
    /// </summary>
    [SupportedOSPlatform("windows")]
    private static void ForTheUserAlone(string folder)
    {
        var rights = new DirectorySecurity();
        rights.SetAccessRuleProtection(isProtected: true, preserveInheritance: false);
        rights.AddAccessRule(new FileSystemAccessRule(
            WindowsIdentity.GetCurrent().User!, FileSystemRights.FullControl, InheritanceFlags.ContainerInherit | InheritanceFlags.ObjectInherit,
            PropagationFlags.None, AccessControlType.Allow));
        try
        {
            new DirectoryInfo(folder).SetAccessControl(rights);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // A folder that another user owns keeps the list he gave it; the game still plays, and says so once.
            Console.Error.WriteLine($"quorrel: the data folder '{folder}' stays open to whom its owner allows: {problem.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint umask(uint mask);
}
