namespace Quorrel.Missions;

/// <summary>Tells the missions that something they may count has happened.</summary>
public sealed class TriggerAtomSignal : Signal
{
    public string Atom { get; set; } = "";

    public Dictionary<string, string>? Metas { get; set; }
}
