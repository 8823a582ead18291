namespace KorvaneLib;

public sealed record HostItem(string Name, string Host, int Port, short Id)
{
    public bool IsCurrentHost =>
        GameClient.Current is { } client && Host.Equals(client.Host, StringComparison.OrdinalIgnoreCase) && Port == client.Port;

    public override string ToString() => $"{Name}: [{Id}] ({Host}:{Port})";
}
