namespace Quorrel.Admin;

/// <summary>The kinds of admin message. They travel as their numbers; the names appear only in log lines.</summary>
public enum AdminServerMessageType
{
    Success = 0,
    Error = 1,
    Pending = 2,
    UnkownMessage = 3,
    RemoteLog = 4,
    RemoteLog_Subscribe = 5,
    RemoreLog_Unsubscribe = 6,
    Command_Exec = 7,
    Command_Exec_NoCommand = 8,
    Command_Response = 9,

    /// <summary>Opens the proof of the admin credential: data "nonce", the challenge to answer.</summary>
    Auth_Challenge = 10,

    /// <summary>Answers a challenge: data "proof", the credential's signature of the challenge.</summary>
    Auth_Response = 11,
}

/// <summary>What an admin command asks the game to do.</summary>
public enum AdminCommandType
{
    UnkownCommand = -1,
    KillConnection = 0,
    ToggleRemoteLogging = 1,
    GameCommand1 = 2,
    GameCommand2 = 3,
    GameCommand3 = 4,
    GameCommand4 = 5,
    GameCommand5 = 6,
    GameCommand6 = 7,
    GameCommand7 = 8,
    GameCommand8 = 9,
    GameCommand9 = 10,
    GameCommand10 = 11,
}
