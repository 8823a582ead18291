using Quorrel.Application.Shouter;
using Quorrel.Fx;

namespace Quorrel.Store;

/// <summary>
/// The burst that marks a currency reaching the player, drawn above the popups, with the sound of its currency: from the scene's
/// sound bank when it has one, else from the common sound folder.
/// </summary>
public abstract class ParticlesCurrencyAdded : KorvaneLib.Node
{
    public const string SortingLayer = "System popups";

    public Renderer? particlesRenderer { get; set; }

    public abstract CommonShouterKeys GetShouterKey();

    public abstract string GetSoundPath();

    protected override void OnAwake()
    {
        base.OnAwake();
        particlesRenderer?.SortingLayer = SortingLayer;
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlaySFX();
    }

    public virtual void PlaySFX()
    {
        if (GameController.GetCurrentScene()?.BaseScene?.CurrentShouter is { } shouter)
            shouter.Shout(GetShouterKey(), null, -1, true, -1);
        else
            AudioManager.Instance.PlaySound(GetSoundPath(), common: true);
    }
}

public sealed class ParticlesCoins : ParticlesCurrencyAdded
{
    public override CommonShouterKeys GetShouterKey() => CommonShouterKeys.CoinsAdded;

    public override string GetSoundPath() => "coinsAdded";
}

public sealed class ParticlesCredits : ParticlesCurrencyAdded
{
    public override CommonShouterKeys GetShouterKey() => CommonShouterKeys.CreditsAdded;

    public override string GetSoundPath() => "creditsAdded";
}

public sealed class ParticlesExperience : ParticlesCurrencyAdded
{
    public override CommonShouterKeys GetShouterKey() => CommonShouterKeys.ExpAdded;

    public override string GetSoundPath() => "pointsAdded";
}
