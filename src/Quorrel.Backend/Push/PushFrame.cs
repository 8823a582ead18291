/*
 * Converts push messages between objects and UTF-8 text: Create and ToBytes build what is sent,
 * and TryParse reads what arrives, giving null for text it cannot read.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorrel.Backend.Push;

/// <summary>One message of the push socket: a line of JSON that says what it is, then the JSON body.</summary>
internal sealed record PushFrame(PushMeta Meta, string Body)
{
    public static PushFrame Create(string handler, object? body, string? replyTo = null, int status = 200) =>
        new(new PushMeta(handler, Id: replyTo, Status: status), body is null ? "" : JsonSerializer.Serialize(body, BackendJson.Options));

    public static PushFrame? TryParse(string text)
    {
        // Splits at the first line break only, so the body may hold more; text without one is
        // refused.
        if (text.Split('\n', 2) is not [var meta, var body])
        {
            return null;
        }

        try
        {
            // Only the first line is parsed here; the body stays raw text for PushHandlers.
            return JsonSerializer.Deserialize<PushMeta>(meta, BackendJson.Options) is { } parsed ? new PushFrame(parsed, body) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes($"{JsonSerializer.Serialize(Meta, BackendJson.Options)}\n{Body}");
}

/// <summary>
/// A header without st reads as status 0, whereas Create writes 200 by default.
/// </summary>
internal sealed record PushMeta(
    [property: JsonPropertyName("h")] string Handler,
    [property: JsonPropertyName("ct")] string ContentType = "application/json",
    [property: JsonPropertyName("id")] string? Id = null,
    [property: JsonPropertyName("st")] int Status = 0);
