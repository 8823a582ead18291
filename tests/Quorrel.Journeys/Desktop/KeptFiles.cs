namespace Quorrel.Journeys;

/// <summary>The modes of what a game or a host keeps in its data folder, as another user of the machine would meet them.</summary>
internal static class KeptFiles
{
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;
    private const UnixFileMode OpenFile = OwnerOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode OpenFolder = OpenFile | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// Lays out the folder as a start before folders were kept private left a player's: open to everybody, with a device id, the
    /// preferences and a log folder that everybody may read.
    /// </summary>
    public static void LeftOpenByAnOlderStart(string folder)
    {
        var logs = Directory.CreateDirectory(Path.Combine(folder, "logs")).FullName;
        File.WriteAllText(Path.Combine(folder, "device-id"), Guid.NewGuid().ToString("N"));
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{}");
        File.WriteAllText(Path.Combine(logs, "game.log"), "");
        OpenToAll(folder);
    }

    /// <summary>Opens the folder and every folder in it to everybody, and lets everybody read every file in it.</summary>
    public static void OpenToAll(string folder)
    {
        File.SetUnixFileMode(folder, OpenFolder);
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true }))
        {
            entry.UnixFileMode = entry is DirectoryInfo ? OpenFolder : OpenFile;
        }
    }

    /// <summary>The folder and every folder in it are 0700, and every file 0600: nobody but their owner may list, read or write them.</summary>
    public static void AssertOwnersAlone(string folder, params string[] expected)
    {
        var entries = new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true })
            .Prepend(new DirectoryInfo(folder)).ToList();
        var open = entries
            .Where(entry => entry.UnixFileMode != (entry is DirectoryInfo ? OwnerOnlyFolder : OwnerOnlyFile))
            .Select(entry => $"{Path.GetRelativePath(folder, entry.FullName)} {Convert.ToString((int)entry.UnixFileMode, 8)}");
        Assert.Empty(open);
        var names = entries.Select(entry => Path.GetRelativePath(folder, entry.FullName)).ToHashSet();
        Assert.All(expected, name => Assert.Contains(name, names));
    }
}
