namespace Quorrel.Admin;

/// <summary>What one frame of the admin transport carries.</summary>
public interface INetMessage
{
    byte[] Serialize();

    void Deserialize(byte[] bytes);
}

/// <summary>The first integer of every message on the admin transport.</summary>
public enum NetMessageType
{
    Disconnect = 1,
    Frame = 2,
}
