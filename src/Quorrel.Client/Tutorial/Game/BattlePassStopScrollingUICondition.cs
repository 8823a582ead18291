using System.Collections;
using Korvane.SDK.Tutorial;

namespace Quorrel.Application.Tutorial;

/// <summary>Met once the battle pass has scrolled through; every touch may pass meanwhile.</summary>
public sealed class BattlePassStopScrollingUICondition(Hashtable table) : SignalTutorialUICondition<ScrollWholeBattlePassEndsSignal>(table);
