using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>What the game knocks at the engine: a decision point with data for the campaign server and its pages.</summary>
public interface IKnockData
{
    string DecisionPoint { get; }

    Hashtable ClientData { get; }

    Hashtable MetaData { get; }
}
