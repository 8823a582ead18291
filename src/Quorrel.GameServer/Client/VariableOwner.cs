namespace Quorrel.GameServer;

/// <summary>What rooms and users share: named variables that the server keeps current.</summary>
public abstract class VariableOwner
{
    private readonly Dictionary<string, ServerVariable> variables = [];

    public List<ServerVariable> GetVariables() => [.. variables.Values];

    public ServerVariable? GetVariable(string name) => variables.GetValueOrDefault(name);

    public bool ContainsVariable(string name) => variables.ContainsKey(name);

    /// <summary>Changes this client's copy only. A null value deletes the variable.</summary>
    public void SetVariable(ServerVariable variable)
    {
        if (variable.IsNull)
        {
            variables.Remove(variable.Name);
        }
        else
        {
            variables[variable.Name] = variable;
        }
    }

    /// <summary>Gives the names that changed, in the server's order.</summary>
    internal List<string> Apply(WireObject? changes)
    {
        changes ??= new WireObject();
        foreach (var (name, value) in changes)
        {
            SetVariable(new ServerVariable(name, value));
        }

        return [.. changes.Keys];
    }
}
