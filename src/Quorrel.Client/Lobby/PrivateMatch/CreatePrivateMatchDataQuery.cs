namespace Quorrel.Lobby;

/// <summary>The private match that the player is configuring before creating it.</summary>
public interface ICreatePrivateMatchDataQuery : IService
{
    bool VoiceIP { get; }

    void ChangeModifierActiveState(PrivateMatchModifier modifier, bool active);

    string ConvertModeToQueryFormat();

    string[] ConvertModifiersToQueryFormat();

    void Clear();
}

public sealed class CreatePrivateMatchDataQuery : ICreatePrivateMatchDataQuery
{
    // Only Classic can be chosen on the private-match screen, so nothing changes the mode.
    private readonly PrivateMatchMode mode = PrivateMatchMode.Classic;
    private readonly HashSet<PrivateMatchModifier> modifiers = [];

    public bool VoiceIP => true;

    public void ChangeModifierActiveState(PrivateMatchModifier modifier, bool active)
    {
        if (active)
        {
            modifiers.Add(modifier);
        }
        else
        {
            modifiers.Remove(modifier);
        }
    }

    public string ConvertModeToQueryFormat() => mode.ToString().ToLowerInvariant();

    public string[] ConvertModifiersToQueryFormat() => [.. modifiers.Select(modifier => modifier.ToString().ToLowerInvariant())];

    public void Clear() => modifiers.Clear();
}
