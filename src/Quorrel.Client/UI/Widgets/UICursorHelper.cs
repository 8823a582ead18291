namespace Quorrel.UI;

public enum UICursorType
{
    Default = -1,
    Button,
    Text,
}

/// <summary>A stack of pointer shapes that the screens may ask for. The desktop pointer keeps its own shape, so nothing uses it yet.</summary>
public static class UICursorHelper
{
    public static Stack<UICursorType> cursorStack { get; } = new();

    public static void Init()
    {
    }
}
