namespace Quorrel.Engine;

/// <summary>The system's clipboard once the host has connected it; until then a private one.</summary>
public static class Clipboard
{
    private static string kept = "";
    private static Func<string> read = () => kept;
    private static Action<string> write = text => kept = text;

    public static string Text
    {
        get => read();
        set => write(value);
    }

    public static void Connect(Func<string> reader, Action<string> writer) => (read, write) = (reader, writer);
}
