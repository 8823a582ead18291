/*
 * Encodes JSON text as UTF-8 without a byte order mark; tables become text first.
 */
using System.Collections;
using System.Text;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    public static byte[] ToJSONByteArray(this string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] ToJSONByteArray(this Hashtable table) => table.ToJSONString().ToJSONByteArray();
}
