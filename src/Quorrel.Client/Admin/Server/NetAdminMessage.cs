/*
 * Converts an admin message to and from its JSON bytes. Neither direction throws on bad content:
 * the failure is logged, and Serialize returns no bytes while Deserialize leaves the message as it
 * was.
 */
using System.Collections;
using System.Text;

namespace Quorrel.Admin;

/// <summary>The payload of every admin frame: one UTF-8 JSON object {"type", "data", "id"}.</summary>
public sealed class NetAdminMessage : INetMessage
{
    public NetAdminMessage()
    {
    }

    public NetAdminMessage(AdminServerMessageType type) => MessageType = type;

    public NetAdminMessage(AdminServerMessageType type, Hashtable data) => (MessageType, Data) = (type, data);

    public NetAdminMessage(int id, AdminServerMessageType type) => (Id, MessageType) = (id, type);

    public AdminServerMessageType MessageType { get; set; } = AdminServerMessageType.UnkownMessage;

    public Hashtable Data { get; set; } = [];

    /// <summary>
    /// A new message without an id carries -1, whereas a received one that lacks the key gets 0.
    /// </summary>
    public int Id { get; set; } = -1;

    public byte[] Serialize()
    {
        try
        {
            var table = new Hashtable { ["type"] = (int)MessageType, ["data"] = Data, ["id"] = Id };
            return Encoding.UTF8.GetBytes(table.ToJSONString() ?? throw new InvalidDataException("The message's data is no JSON."));
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            return [];
        }
    }

    public void Deserialize(byte[] bytes)
    {
        try
        {
            var table = bytes.FromJSONByteArray() ?? throw new InvalidDataException("An admin message is no JSON object.");
            // Number accepts only doubles: 7.0 gives 7, while 7.5 or a string throws.
            var type = Number(table, "type", (int)AdminServerMessageType.UnkownMessage);
            // Both numbers are read before any property is set, so a bad id cannot leave the
            // message half filled. The type is not checked against the enum: 12 stays as a value
            // without a name.
            var id = Number(table, "id", 0);
            (Data, MessageType, Id) = (table.Get("data") as Hashtable ?? [], (AdminServerMessageType)type, id);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }
    }

    /// <summary>A whole number under the key; the default when it is absent, and a failure when it is anything else.</summary>
    internal static int Number(Hashtable table, string key, int defaultValue) => table.Get(key) switch
    {
        null => defaultValue,
        double number when number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue => (int)number,
        var other => throw new InvalidDataException($"\"{key}\" is {other}, not a whole number."),
    };

    public override string ToString() => $"{MessageType} #{Id}";
}
