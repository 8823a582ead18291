/*
 * Matches feature flags to scene objects in two steps: a subclass ties each flag name to an enum
 * value, and its map ties that value to a view. The base class walks the flags once, at injection,
 * and switches off the views whose flag is disabled. A subclass must therefore fill ModifierFlags
 * before it calls the base PostInjection.
 */
namespace Quorrel.Lobby;

/// <summary>Hides the views whose feature flag is off; a view whose flag is on stays as the scene has it.</summary>
public abstract class FeaturesActivator<TMap, TName> : Actor, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    internal TMap[] modifiersMap = [];

    /// <summary>
    /// Keyed by flag name. It starts empty, and an empty dictionary hides nothing.
    /// </summary>
    protected Dictionary<string, TName> ModifierFlags { get; } = [];

    public virtual void PostInjection() => CheckFlagsByMap(ModifierFlags, modifiersMap);

    protected abstract SceneObject GetViewByName(TName name, TMap[] map);

    private void CheckFlagsByMap(Dictionary<string, TName> flags, TMap[] map)
    {
        foreach (var (flag, name) in flags)
        {
            if (!features.Service.IsEnabled(flag))
            {
                // The map is searched only for a disabled flag. A name without an entry throws
                // here and ends the loop, so each flagged name needs its view in the map.
                GetViewByName(name, map).SetActive(false);
            }
        }
    }
}

public sealed record ModeMap(PrivateMatchMode Name, SceneObject ModeView);

public sealed record ModifierMap(PrivateMatchModifier Name, SceneObject ModifierView);

public sealed class ModesActivator : FeaturesActivator<ModeMap, PrivateMatchMode>
{
    public override void PostInjection()
    {
        ModifierFlags["private.mode.classic"] = PrivateMatchMode.Classic;
        ModifierFlags["private.mode.master"] = PrivateMatchMode.Master;
        ModifierFlags["private.mode.quick"] = PrivateMatchMode.Quick;
        // Comes last because the base method reads the flags just added.
        base.PostInjection();
    }

    /// <summary>
    /// Takes the first entry with this name, so a second entry for the same mode would stay
    /// visible.
    /// </summary>
    protected override SceneObject GetViewByName(PrivateMatchMode name, ModeMap[] map) =>
        Array.Find(map, entry => entry.Name == name)?.ModeView ?? throw new InvalidOperationException($"Mode {name} not found");
}

public sealed class ModifiersActivator : FeaturesActivator<ModifierMap, PrivateMatchModifier>
{
    public override void PostInjection()
    {
        ModifierFlags["private.modifier.pairs"] = PrivateMatchModifier.Pairs;
        ModifierFlags["private.modifier.vip"] = PrivateMatchModifier.Vip;
        ModifierFlags["private.modifier.turbo"] = PrivateMatchModifier.Turbo;
        base.PostInjection();
    }

    protected override SceneObject GetViewByName(PrivateMatchModifier name, ModifierMap[] map) =>
        Array.Find(map, entry => entry.Name == name)?.ModifierView ?? throw new InvalidOperationException($"Mode {name} not found");
}
