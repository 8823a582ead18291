namespace Quorrel.Missions;

/// <summary>Sets one of the standing metas that every mission atom carries.</summary>
public class UpdateAtomMetaRepositorySignal : Signal
{
    public string key = "";
    public string value = "";
}
