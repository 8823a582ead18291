/*
 * Gathers entries in a static list during a dispatch and writes them out as one log message.
 * InitInputEvents creates or empties the list and must run first, since pushes and pops do nothing
 * while it is null; PopInputEvents writes the list but leaves it filled until the next init. A
 * push with indent goes one level deeper and needs one PopIndent to come back.
 */
using System.Text;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

// The input trace: who saw the frame's input and what they did with it, written to the log while its category is enabled.
public partial class WidgetContainer
{
    private static List<InputFrame>? inputStack;
    private static int stackIndent;

    /// <summary>Input tracing is on for the current dispatch.</summary>
    public static bool TrackInputStack { get; internal set; }

    public static void PushInputEvent(object sender, string message, InputData? data, bool indent)
    {
        if (inputStack is null)
            return;
        // Raised before the entry is made, so the entry stands at its own new level: from 0 it
        // gets two spaces, and PopIndent writes its "<-" line with the same two before it lowers
        // the level.
        if (indent)
            stackIndent++;
        var who = sender is Node node ? node.GetSceneObjectPath() : sender.ToString();
        var text = $"{who}: {message}{(data is null ? "" : $" ({data})")}";
        inputStack.Add(new InputFrame(text, new string(' ', stackIndent + 1), pushing: true));
    }

    public static void PopIndent()
    {
        if (stackIndent < 1 || inputStack is null)
            return;
        // The closing line carries the text of the newest entry, whoever pushed it.
        var last = inputStack.Count > 0 ? inputStack[^1].text : "";
        inputStack.Add(new InputFrame(last, new string(' ', stackIndent + 1), pushing: false));
        stackIndent--;
    }

    public static void InitInputEvents()
    {
        inputStack ??= [];
        inputStack.Clear();
        stackIndent = 0;
    }

    public static void PopInputEvents()
    {
        if (inputStack is null)
            return;
        var lines = new StringBuilder();
        foreach (var entry in inputStack)
            lines.Append('\n').Append(entry.frame);
        KVLog.L(LogCat.UITrackInput, "{0}", lines.ToString());
    }

    /// <summary>One line of the input trace.</summary>
    public sealed class InputFrame(string text, string indentStr, bool pushing)
    {
        public string text { get; } = text;

        public string indentStr { get; } = indentStr;

        public string frame { get; } = $"{indentStr}{(pushing ? "->" : "<-")} {text}";

        public override string ToString() => frame;
    }
}
