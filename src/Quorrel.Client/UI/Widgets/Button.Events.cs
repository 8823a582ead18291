/*
 * Gives the button its four pointer events, each a type of its own built on ButtonEvent, and the
 * profiler markers they are timed under. Raise runs the listeners of one event synchronously
 * inside a sample of its marker.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.UI;

public partial class Button
{
    private static readonly ProfilerMarker onClickMarker = new("Button.onClick");
    private static readonly ProfilerMarker onDownMarker = new("Button.onDown");
    private static readonly ProfilerMarker onUpMarker = new("Button.onUp");
    private static readonly ProfilerMarker onEnterMarker = new("Button.onEnter");
    private static readonly ProfilerMarker onExitMarker = new("Button.onExit");

    /// <summary>A parameterless event that code and templates can add listeners to, and that a button raises.</summary>
    public abstract class ButtonEvent
    {
        /// <summary>
        /// Null while nobody listens, and Invoke then does nothing. A listener added twice runs
        /// twice, and one removal takes off one of the two.
        /// </summary>
        private Action? listeners;

        public void AddListener(Action listener) => listeners += listener;

        public void RemoveListener(Action listener) => listeners -= listener;

        public void RemoveAllListeners() => listeners = null;

        public void Invoke() => listeners?.Invoke();
    }

    public sealed class ButtonDownEvent : ButtonEvent;

    public sealed class ButtonUpEvent : ButtonEvent;

    public sealed class ButtonEnterEvent : ButtonEvent;

    public sealed class ButtonExitEvent : ButtonEvent;

    private static void Raise(ButtonEvent raised, ProfilerMarker marker)
    {
        using (marker.Sample())
            raised.Invoke();
    }
}
