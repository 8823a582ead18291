/*
 * Renders a container as indented text by walking it depth first, with all levels appending to one
 * shared StringBuilder.
 */
using System.Globalization;
using System.Text;

namespace Quorrel.GameServer;

/// <summary>The form for logs: one value a line, indented, each with its kind.</summary>
internal static class WireDump
{
    public static string Write(object container)
    {
        var text = new StringBuilder();
        WriteChildren(text, container, depth: 0);
        return text.ToString();
    }

    private static void WriteChildren(StringBuilder text, object container, int depth)
    {
        // Both containers become label and value pairs so that one loop serves them; anything else
        // fails at the cast.
        var children = container is WireObject table
            ? table.Select(entry => (entry.Key, entry.Value))
            : ((WireArray)container).Select((item, index) => ($"[{index}]", item));

        foreach (var (label, value) in children)
        {
            text.Append(' ', depth * 2).Append($"({WireValue.KindOf(value)}) {label}:");
            if (value is WireObject or WireArray)
            {
                WriteChildren(text.Append('\n'), value, depth + 1);
            }
            else
            {
                // Typed arrays go through WireJson to stay on one line: an int[] of 1 and 2 under
                // "a" gives "(IntArray) a: [1,2]". A null leaves the place after the colon blank.
                text.Append(' ').Append(value is Array ? WireJson.Write(value) : Convert.ToString(value, CultureInfo.InvariantCulture));
                text.Append('\n');
            }
        }
    }
}
