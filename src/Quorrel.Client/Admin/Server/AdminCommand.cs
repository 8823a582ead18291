/*
 * Reads a command out of a decoded JSON table; missing data becomes an empty table, and a type
 * that is no whole number is logged and gives UnkownCommand with null data instead of an
 * exception.
 */
using System.Collections;

namespace Quorrel.Admin;

/// <summary>An admin command, and the connection it came from (none when made in the game).</summary>
public readonly record struct AdminCommand(AdminCommandType Type, Hashtable? Data, NetSocketAdmin? Client = null)
{
    public int Id { get; init; }

    public static AdminCommand FromHash(Hashtable table, NetSocketAdmin? client)
    {
        try
        {
            var type = (AdminCommandType)NetAdminMessage.Number(table, "type", (int)AdminCommandType.UnkownCommand);
            // A whole number without an enum member, such as 12, also becomes UnkownCommand.
            if (!Enum.IsDefined(type))
            {
                type = AdminCommandType.UnkownCommand;
            }

            return new AdminCommand(type, table.Get("data") as Hashtable ?? [], client);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            return new AdminCommand(AdminCommandType.UnkownCommand, null);
        }
    }
}
