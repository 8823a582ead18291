using System.Collections;
using System.Text;

namespace Quorrel.Core;

/// <summary>The older code's face of <see cref="CipherExtensions"/>.</summary>
public static class CipherExt
{
    public static string GenerateFileName(string text) => text.GenerateFileName();

    public static string GenerateMD5(string text) => text.GenerateMD5();

    public static string GenerateSHA1(string text) => text.GenerateSHA1();

    public static string GenerateSHA1(byte[] bytes) => bytes.GenerateSHA1();

    public static string ToBase64(string text) => text.ToBase64();

    public static string ToBase64(Hashtable table) => table.ToJSONString().ToBase64();

    public static string FromBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
