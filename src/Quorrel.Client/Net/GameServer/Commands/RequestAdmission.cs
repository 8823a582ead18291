namespace Korvane.SDK.Services.SmartFox;

/// <summary>What became of a request handed to the game-server client.</summary>
public enum RequestAdmission
{
    /// <summary>It went out and waits for its response.</summary>
    Sent,

    /// <summary>One of the same command made in an earlier step of the room still waits; this one goes out once that one has ended.</summary>
    Held,

    /// <summary>Not sent: the callback has been told why ("Repeated", or "NoRoom").</summary>
    Refused,
}
