namespace Quorrel.Engine;

/// <summary>Plays clips on its object as state machines decide, steered by named bools and triggers. Later layers draw over earlier.</summary>
public sealed class Animator(params AnimatorLayer[] layers) : SceneBehaviour, IAnimated
{
    /// <summary>Keeps a ring of open transitions between empty states from hanging the frame.</summary>
    private const int MostStepsInAFrame = 64;

    private readonly Cursor[] cursors = [.. layers.Select(layer => new Cursor(layer))];
    private readonly HashSet<string> bools = [];
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<AnimationClip, BoundClip> clips = [];

    public float Speed { get; set; } = 1;

    public bool HasStates => cursors.Length > 0;

    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value) => _ = value ? bools.Add(name) : bools.Remove(name);

    /// <summary>It stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public AnimatorStateInfo StateOf(int layer = 0) => layer < cursors.Length ? cursors[layer].Info : new AnimatorStateInfo("", 0);

    public bool IsIn(string state, int layer = 0) => StateOf(layer).Name == state;

    /// <summary>Jumps to the start of a state.</summary>
    public void Play(string state, int layer = 0)
    {
        if (layer < cursors.Length && cursors[layer].Layer.Find(state) is { } found)
            Enter(layer, found);
        else
            EngineLog.Error($"The animator of '{Name}' has no state '{state}'.");
    }

    /// <summary>Starts over: the first states, no parameter set, and the objects as they were before any clip.</summary>
    public void Rebind()
    {
        foreach (var clip in clips.Values)
            clip.Restore();
        Forget();
    }

    /// <summary>Moves on now. Zero seconds shows the present state without waiting for the next frame.</summary>
    public void Advance(float seconds)
    {
        // All are bound before any plays, so that each finds the objects at rest.
        if (clips.Count == 0)
            BindClips();
        for (var layer = 0; layer < cursors.Length; layer++)
            Advance(layer, seconds * MathF.Max(Speed, 0));
    }

    protected override void WhenEnabled() => AnimationLoop.Add(this);

    protected override void WhenDisabled()
    {
        if (!SceneObject.ActiveInHierarchy)
            Forget();
    }

    private void BindClips()
    {
        foreach (var cursor in cursors)
        {
            foreach (var state in cursor.Layer.States)
                clips[state.Clip] = state.Clip.BindTo(SceneObject);
        }
    }

    private void Forget()
    {
        bools.Clear();
        triggers.Clear();
        foreach (var cursor in cursors)
            cursor.MoveTo(cursor.Layer.States[0]);
    }

    /// <summary>Goes one loop at a time, so that a call made in one loop can end the state at that loop's end.</summary>
    private void Advance(int layer, double seconds)
    {
        var cursor = cursors[layer];
        for (var steps = 0; steps < MostStepsInAFrame && !IsDestroyed; steps++)
        {
            TakeTransition(layer);
            var (state, from) = (cursor.State, cursor.Time);
            if (from < 0)
                state.Listener?.OnStateEnter(this, cursor.Info, layer);

            var start = Math.Max(from, 0);
            var end = cursor.NextEnd;
            cursor.Time = Math.Min(start + seconds, end);
            cursor.IsAtEnd = cursor.Time == end || (!state.Clip.Loops && cursor.Time >= state.Clip.Duration);
            seconds = cursor.Time == end ? start + seconds - end : 0;
            clips[state.Clip].Run(from, cursor.Time);
            if (seconds <= 0)
                return;
        }
    }

    private void TakeTransition(int layer)
    {
        var cursor = cursors[layer];
        foreach (var way in cursor.Layer.Transitions)
        {
            var startsHere = way.From is null ? way.To != cursor.State : way.From == cursor.State;
            if (startsHere && (cursor.IsAtEnd || !way.AtEnd) && (way.Unless is null || !GetBool(way.Unless))
                && (way.When is null || GetBool(way.When) || triggers.Remove(way.When)))
            {
                Enter(layer, way.To);
                return;
            }
        }
    }

    private void Enter(int layer, AnimatorState state)
    {
        var cursor = cursors[layer];
        if (cursor.Time >= 0)
            cursor.State.Listener?.OnStateExit(this, cursor.Info, layer);
        cursor.MoveTo(state);
    }

    private sealed class Cursor(AnimatorLayer layer)
    {
        public AnimatorLayer Layer => layer;

        public AnimatorState State { get; private set; } = layer.States[0];

        public double Time { get; set; } = Moments<Action>.BeforeStart;

        public bool IsAtEnd { get; set; }

        public AnimatorStateInfo Info => new(State.Name, Length > 0 ? (float)(Math.Max(Time, 0) / Length) : 1);

        public double NextEnd => Length > 0 && (State.Clip.Loops || Time < Length)
            ? (Math.Floor(Math.Max(Time, 0) / Length) + 1) * Length
            : double.PositiveInfinity;

        private double Length => State.Clip.Duration;

        public void MoveTo(AnimatorState state) => (State, Time, IsAtEnd) = (state, Moments<Action>.BeforeStart, false);
    }
}
