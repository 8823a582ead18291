using System.Collections;
using Quorrel.Application.Signals;

namespace Korvane.SDK.Tutorial;

/// <summary>Met once the first scripted tutorial scene has finished its travel.</summary>
public sealed class SceneTutorialLoadedUICondition(Hashtable table) : SignalTutorialUICondition<TutorialSceneLoadedSignal>(table);

/// <summary>Met once the protector's scripted tutorial scene has finished its travel.</summary>
public sealed class SceneTutorialTwoLoadedUICondition(Hashtable table) : SignalTutorialUICondition<TutorialSceneTwoLoadedSignal>(table);
