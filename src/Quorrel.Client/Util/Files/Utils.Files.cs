/*
 * Reads, writes and copies files, turning exceptions into a log line and a null or false result.
 * Tables travel as JSON text through the text methods, so both share the same error handling and
 * the optional Base64 layer. The stream copies do not catch, so their callers see the exceptions.
 */
using System.Collections;
using System.Text;

namespace KorvaneLib;

public static partial class Utils
{
    private const int CopyBufferSize = 32 * 1024;

    /// <returns>Null, with a log line, when the file is missing or cannot be read.</returns>
    public static string? ReadTextFromFile(string path, bool base64 = false)
    {
        if (!File.Exists(path))
        {
            KVLog.L(LogCat.IO, "Failed to read text from file that does not exist: {0}", path);
            return null;
        }

        try
        {
            var text = File.ReadAllText(path);
            // Bad Base64 throws inside the try and so ends as null, like an unreadable file.
            return base64 ? Encoding.UTF8.GetString(Convert.FromBase64String(text)) : text;
        }
        catch (Exception error)
        {
            KVLog.E(LogCat.IO, "Failed to read text from file: {0}", error.Message);
            return null;
        }
    }

    public static Hashtable? ReadHashFromFile(string path, bool base64 = false)
    {
        var text = ReadTextFromFile(path, base64);
        var table = text.FromJSONString();
        // Null text was already logged by the read, and an empty file gives null without a log
        // line. Only text that is present but is no JSON object is reported here.
        if (table is null && !string.IsNullOrEmpty(text))
            KVLog.E(LogCat.IO, "Failed to read hash from file: {0}", $"{path} holds no JSON object");

        return table;
    }

    public static bool WriteToFile(string path, string text, bool base64 = false)
    {
        try
        {
            AtomicFile.WriteAllText(path, base64 ? text.EncodeBase64() : text);
            return true;
        }
        catch (Exception error)
        {
            KVLog.E(LogCat.IO, "Failed to write text to file: {0}", error.Message);
            return false;
        }
    }

    public static bool WriteToFile(string path, Hashtable table, bool base64 = false) => WriteToFile(path, table.ToJSONString(), base64);

    public static bool CopyTo(string inputPath, string outputPath)
    {
        // A missing source gives false without logging.
        if (!File.Exists(inputPath))
            return false;

        try
        {
            File.Copy(inputPath, outputPath, overwrite: true);
            return true;
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.Core, error, "Failed to copy stream from {0} to {1}", inputPath, outputPath);
            return false;
        }
    }

    /// <summary>
    /// Starts at the input's current position and leaves both streams open.
    /// </summary>
    public static void CopyTo(Stream input, Stream output) => input.CopyTo(output, CopyBufferSize);

    /// <summary>
    /// Moves raw bytes between the underlying streams, so neither side's encoding plays a part.
    /// </summary>
    public static void CopyTo(StreamReader reader, StreamWriter writer) => CopyTo(reader.BaseStream, writer.BaseStream);
}
