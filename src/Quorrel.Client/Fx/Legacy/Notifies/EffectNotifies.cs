/*
 * Implements notifies that dispatch another event after a wait, play or burst particles, shout, or
 * print text when their event comes. Each one keeps its settings in a serializable data object and
 * does its work in OnTiggerNotify, while CanTrigger overrides add conditions in front of the base
 * check. The looping particle and shout variants ask for a tag, since a separate stop call has to
 * end them. The delay and particle notifies also remember what they last started, so that
 * ResetNotify can cancel or stop it.
 */
using KorvaneLib;

namespace Quorrel.Fx;

[Serializable]
public class DelayEventNotifyData
{
    public string? DelayedEventName;
    public float Delay;
}

/// <summary>Dispatches another event name after a while; a new trigger starts the wait again.</summary>
public class AnimNotifyDelayEvent : AnimNotify
{
    public DelayEventNotifyData DelayEventData = new();
    private string? currentEventName;

    public override bool CanTrigger(string? name) => !string.IsNullOrEmpty(DelayEventData.DelayedEventName) && base.CanTrigger(name);

    protected override void OnTiggerNotify()
    {
        currentEventName = DelayEventData.DelayedEventName;
        // Dropping the pending call first lets a new trigger restart the wait: with Delay 2,
        // triggers at 0 s and 1 s lead to a single dispatch at 3 s.
        CancelCalls(Dispatch);
        // A zero or negative delay dispatches within this same call, before the trigger returns.
        if (DelayEventData.Delay > 0)
            CallLater(Dispatch, DelayEventData.Delay);
        else
            Dispatch();
    }

    /// <summary>
    /// Uses the name captured at the trigger, so a change to DelayEventData during the wait does
    /// not alter the event that goes out.
    /// </summary>
    private void Dispatch() => AnimEventManager?.TiggerAnimNotify(currentEventName);

    public override void ResetNotify()
    {
        base.ResetNotify();
        CancelCalls(Dispatch);
        currentEventName = null;
    }
}

[Serializable]
public class ParticleNotifyData
{
    public List<ParticleEmitter?>? Particles = [];
    public bool Loop;
    public bool StopOnPlay;
    public float PlaybackSpeed = 1;
    public float GravityModifier = 1;
    public int RandomSeed;
    public AnimNotifyPlayParticles.PlayType Type = AnimNotifyPlayParticles.PlayType.Play;
    public int BurstMin;
    public int BurstMax;
}

/// <summary>Plays, or bursts, one particle system picked at random from its list.</summary>
public class AnimNotifyPlayParticles : AnimNotify
{
    public enum PlayType
    {
        Play = 0,
        Emit = 1,
    }

    public ParticleNotifyData ParticleData = new();
    private ParticleEmitter? currentSystem;

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var system in ParticleData.Particles ?? [])
            system?.Stop();
    }

    public override bool RequiresTag() => ParticleData.Loop;

    /// <summary>
    /// A looping system without a tag is refused here, because nothing could address it later to
    /// stop it.
    /// </summary>
    public override bool CanTrigger(string? name) =>
        ParticleData.Particles != null && (!ParticleData.Loop || !string.IsNullOrEmpty(Tag)) && base.CanTrigger(name);

    protected override void OnTiggerNotify()
    {
        var data = ParticleData;
        // This has to come before the pick below, which overwrites currentSystem, the only record
        // of what was played last.
        if (data.StopOnPlay)
            StopParticles();
        var systems = data.Particles ?? [];
        currentSystem = systems.Count == 0 ? null : systems[Rng.Range(0, systems.Count)];
        // A null entry, an empty list or a system that is still playing ends the trigger without
        // another pick. The playing system stays in currentSystem, so StopParticles still reaches
        // it.
        if (currentSystem is not { IsPlaying: false } system)
            return;
        system.Loop = data.Loop;
        system.SimulationSpeed = data.PlaybackSpeed;
        system.GravityModifier = data.GravityModifier;
        system.Seed(data.RandomSeed);
        // Equal bounds skip the random draw: 5 and 5 emit exactly 5.
        if (data.Type == PlayType.Emit)
            system.Emit(data.BurstMin == data.BurstMax ? data.BurstMin : Rng.Range(data.BurstMin, data.BurstMax));
        else
            system.Play();
    }

    public void StopParticles() => currentSystem?.Stop();

    public override void ResetNotify()
    {
        base.ResetNotify();
        StopParticles();
        currentSystem = null;
    }
}

[Serializable]
public class PlayShoutNotifyData
{
    public string? Shout;
    public bool Loop;
}

/// <summary>Plays a shout once, or as a loop that a stop notify ends.</summary>
public class AnimNotifyPlayShout : AnimNotify
{
    public PlayShoutNotifyData PlayShoutData = new();

    private static IShouter? Shouter => GameClient.Instance?.Shouter;

    public override bool RequiresTag() => PlayShoutData.Loop;

    protected override void OnTiggerNotify()
    {
        if (Shouter is not { } shouter)
            return;
        if (PlayShoutData.Loop)
            shouter.ShoutLoop(PlayShoutData.Shout ?? "", -1);
        else
            shouter.Shout(PlayShoutData.Shout ?? "", null, -1, false, -1);
    }

    public void StopShout()
    {
        // Only a loop is stopped, and it is found by the shout name, so Shout must not change
        // between the start and the stop.
        if (PlayShoutData.Loop)
            Shouter?.StopShoutLoop(PlayShoutData.Shout ?? "", true, AudioManager.ShortFade);
    }
}

[Serializable]
public class PrintNotifyData
{
    public string? Text;
    public AnimationEventManager.PrintType Type = AnimationEventManager.PrintType.Log;
    public bool FullPath;
}

public class AnimNotifyPrint : AnimNotify
{
    public PrintNotifyData PrintData = new();

    protected override void OnTiggerNotify() => DebugPrint(PrintData.Text ?? "", PrintData.Type, PrintData.FullPath);
}
