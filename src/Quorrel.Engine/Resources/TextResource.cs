/*
 * Keeps text as an asset, encoding it anew whenever Bytes is read.
 */
using System.Text;

namespace Quorrel.Engine;

public sealed class TextResource(string text) : StoredAsset
{
    public string Text => text;

    public byte[] Bytes => Encoding.UTF8.GetBytes(text);
}
