/*
 * Holds a quest's input atoms and its blacklist flag, and loads quests by path from the Quests
 * folder, but only while the app is playing.
 */
namespace KorvaneLib.States.Quests;

public sealed class Quest : ScrtiptableAsset<Quest>
{
    private const string QUEST_FOLDER = "Quests";

    public List<DataDrivenStateAtomAsset> Inputs { get; set; } = [];

    public bool Blacklist { get; set; }

    public static Quest? LoadQuest(string path) => AppRuntime.IsPlaying ? LoadAsset(Utils.CombinePaths(QUEST_FOLDER, path)) : null;
}
