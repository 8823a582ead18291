/*
 * Tests variables, collections and scene listeners built on game events. A `Recorder` subscribes
 * like any listener and keeps what it hears, so silent operations show up as missing entries. The
 * last test ties a listener's subscription to its component being enabled.
 */
using System.Data;
using Korvane.SDK.DDA.Events;
using Korvane.SDK.GameFramework.DDA.Collections;
using Korvane.SDK.GameFramework.DDA.Events;
using Korvane.SDK.GameFramework.DDA.Variables;

namespace Quorrel.Client.Tests.Core;

public class GameEventTests
{
    [Fact]
    public void A_variable_clamps_and_raises_only_real_changes()
    {
        var volume = new ByteVariable { Name = "Volume", isClampable = true, minValue = 10, maxValue = 20 };
        var heard = new Recorder<byte>();
        volume.AddListener(heard);

        // 200 is clamped to 20 and raised. 21 also becomes 20, which is no change and stays
        // silent; 3 becomes 10 and is raised.
        volume.Value = 200;
        volume.Value = 21;
        volume.Value = 3;
        volume.isReadOnly = true;

        Assert.Equal<byte>([20, 10], heard);
        Assert.Equal("Variable 'Volume' is readonly.", Assert.Throws<ReadOnlyException>(() => volume.Value = 15).Message);
    }

    [Fact]
    public void A_collection_raises_what_comes_and_goes_and_keeps_its_elements_when_cleared()
    {
        var flags = new BoolCollection();
        var heard = new Recorder<bool>();
        flags.AddListener(heard);

        flags.AddUnique(true);
        flags.AddUnique(true);
        flags.Remove(false);
        ((IList<bool>)flags).Clear();
        // After `Clear` the list still holds true, but the recorder no longer hears what is added.
        // The second `AddUnique` and the removal of an absent value were silent as well.
        flags.Add(false);

        Assert.Equal([true], heard);
        Assert.Equal([true, false], flags.List);
    }

    [GameFact]
    public void A_listener_responds_while_enabled_and_a_safe_event_contains_its_failure()
    {
        using var engine = new TestEngine();
        var bell = new VoidGameEvent { isSafeInvoke = true };
        var listener = new SceneObject().Add(new VoidGameEventListener { gameEvent = bell });
        listener.vessaEvent.Responses += () => throw new InvalidOperationException();

        bell.Invoke();
        engine.ExpectError("Failed to invoke VessaEvent.");
        // Disabling the component has to take it off the event, or the bell would keep calling a
        // listener that is switched off.
        listener.Enabled = false;

        Assert.False(bell.Contains(listener));
    }

    /// <summary>
    /// Being a list itself, it can be compared directly with the expected values.
    /// </summary>
    private sealed class Recorder<T> : List<T>, IGameEventListener<T>
    {
        public void OnInvoked(T args) => Add(args);
    }
}
