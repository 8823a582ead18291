/*
 * Routes the match variables held on a server user to the data providers. Constructing the object
 * parses every variable at once, and Update then parses again those whose names are in
 * ChangedVars. Both paths end in RefreshVars, which picks the provider by the key found inside the
 * variable's name. DisposeProviders resets the providers reached that way.
 */
using KorvaneLib.Model.Friend;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Match;

namespace Quorrel.Domain.GameFramework;

/// <summary>Turns a user's match variables into models, and hands each to its provider at once.</summary>
public sealed class UserVariables : BaseUserVariables
{
    private const string AvailableMovementsKey = "availableDiceRollToMovements";
    private const string CurrentMovementsKey = "currentDiceRollToMovement";
    private const string PlayerZoneKey = UserVariableNames.PlayerZone;

    /// <summary>
    /// The order decides when a name contains more than one key, since KeyIn takes the first that
    /// matches.
    /// </summary>
    private static readonly string[] Keys = [AvailableMovementsKey, CurrentMovementsKey, PlayerZoneKey];

    private readonly UsedProviders providers = new();
    /// <summary>
    /// Kept between refreshes because RefreshContainer takes the previous roll along with the new
    /// value, and its result replaces this one.
    /// </summary>
    private DiceRollToMovement? currentDiceRollToMovement;

    public UserVariables(IServerUser? user, List<string>? changedVars = null)
        : base(user, changedVars)
    {
        UpdateVars();
        // Adds the matching key, not the variable's full name. A name without a known key gives
        // null, which OfType drops, and a null user adds nothing.
        ChangedVars!.AddRange((user?.GetVariables() ?? []).Select(variable => KeyIn(variable.Name)).OfType<string>());
    }

    public override void Update(IServerCommand command, IServerUser user)
    {
        base.Update(command, user);
        foreach (var name in ChangedVars ?? [])
        {
            if (User?.GetVariable(name) is { } variable)
            {
                RefreshVars(variable, name);
            }
        }
    }

    /// <summary>Parses every variable again.</summary>
    public void UpdateVars() => User?.GetVariables().ForEach(variable => RefreshVars(variable, variable.Name));

    public override void RefreshVars(ServerVariable variable, string name)
    {
        // A name with no known key gives null here, matches no case and is ignored.
        switch (KeyIn(name))
        {
            case AvailableMovementsKey:
                var rolls = DiceRollToMovement.CreateFromArray(variable.GetArrayValue());
                providers.Get<IAvailableMovementsProvider>().OnAvailableMovementsReceived([.. rolls]);
                break;
            case CurrentMovementsKey:
                currentDiceRollToMovement = Refresher.RefreshContainer(currentDiceRollToMovement, variable.GetObjectValue());
                providers.Get<ICurrentDiceRollToMovementProvider>().OnDiceRollReceived(currentDiceRollToMovement);
                break;
            case PlayerZoneKey:
                providers.Get<IPlayerZoneProvider>().OnPlayerZoneReceived(variable.GetIntValue());
                break;
        }
    }

    public override void DisposeProviders()
    {
        // IfUsed gives null for a provider that has received nothing, so none is resolved only to
        // be disposed.
        providers.IfUsed<IAvailableMovementsProvider>()?.Dispose();
        providers.IfUsed<ICurrentDiceRollToMovementProvider>()?.Dispose();
        providers.IfUsed<IPlayerZoneProvider>()?.Dispose();
    }

    private static string? KeyIn(string name) => Array.Find(Keys, key => IsUserVarContained(key, name));

    private static bool IsUserVarContained(string key, string name) => name.Contains(key, StringComparison.Ordinal);
}
