/*
 * Levels are matched by equality, so a Warning listener hears no Debug message.
 */
namespace Quorrel.GameServer;

public enum ClientLogLevel
{
    Debug = 100,
    Warning = 300,
}
