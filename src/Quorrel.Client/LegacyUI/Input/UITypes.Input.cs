using System.Globalization;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    public enum ScrollLimitType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>Takes one frame's input at its node of a container's input tree.</summary>
    public interface IInputHandler
    {
        bool IsAlive { get; }

        /// <returns>Whether the input was consumed, so that no later handler gets it.</returns>
        bool HandleInput(InputData data, InputNode node);

        int GetInputOrder();
    }

    /// <summary>Lists the handlers that become the children of its node, already in dispatch order.</summary>
    public interface IInputGenerator
    {
        List<IInputHandler> GenerateInputList();
    }

    /// <summary>Names the profiling scope of an input tree build.</summary>
    public interface UIGenerateInputNode : IFrameMarker;

    /// <summary>One input of one frame, as a widget container read it from the touch or the mouse.</summary>
    public class InputData
    {
        public static Vector2 LastHeldTouchPos { get; set; }

        public static Vector2 LastDownTouchPos { get; set; }

        public static Vector2 LastUpTouchPos { get; set; }

        /// <summary>The point in the world, at depth 0, through the main camera. Setting it also sets <see cref="TouchPos"/>.</summary>
        public Vector3 WorldPos
        {
            get;
            set
            {
                field = value;
                TouchPos = value.XY();
            }
        }

        /// <summary>Where every hit test looks: x and y of <see cref="WorldPos"/>.</summary>
        public Vector2 TouchPos { get; set; }

        public Vector2 ScreenPos { get; set; }

        public Vector2 ScrollDelta { get; set; }

        /// <summary>Pressed during this frame, the frame of the press included.</summary>
        public bool IsHeld { get; set; }

        public bool IsDown { get; set; }

        public bool IsUp { get; set; }

        public bool IsMouseMove { get; set; }

        public bool IsStale { get; set; }

        public bool IsLongPress { get; set; }

        public Touch? touch { get; set; }

        public override string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture, "<wp:{0};tp:{1};held:{2};down:{3};up:{4}>", WorldPos.ToString("G4", CultureInfo.InvariantCulture),
                TouchPos.ToString("G4", CultureInfo.InvariantCulture), IsHeld, IsDown, IsUp);
    }

    /// <summary>One node of a container's input tree. It holds its widgets weakly, so that a destroyed one just drops out.</summary>
    public class InputNode
    {
        public enum InputCommand
        {
            Input,
            Hoover,
            Scroll,
        }

        private readonly WeakReference<IInputGenerator>? generator;
        private readonly WeakReference<IInputHandler>? handler;

        public InputNode(IInputGenerator? generator, IInputHandler? handler)
        {
            if (generator is not null)
                this.generator = new WeakReference<IInputGenerator>(generator);
            if (handler is not null)
                this.handler = new WeakReference<IInputHandler>(handler);
        }

        public List<InputNode> Children { get; } = [];

        public IInputHandler? Handler => handler is not null && handler.TryGetTarget(out var target) ? target : null;

        public IInputGenerator? Generator => generator is not null && generator.TryGetTarget(out var target) ? target : null;

        /// <summary>Builds the node of a generator with the nodes of everything it lists, at once and all the way down.</summary>
        public static InputNode Build(IInputGenerator generator, IInputHandler? handler)
        {
            var node = new InputNode(generator, handler);
            foreach (var child in generator.GenerateInputList())
                node.Children.Add(child is IInputGenerator inner ? Build(inner, child) : new InputNode(null, child));
            return node;
        }

        /// <summary>
        /// Offers the input to the children in order. A held input stops at the first child that consumes it; a release goes to all,
        /// and is never reported as consumed.
        /// </summary>
        public bool HandleInput(InputData data) => HandleCommand(InputCommand.Input, data);

        public bool HandleCommand(InputCommand command, InputData data)
        {
            if (command != InputCommand.Input)
                return false;

            var tracing = WidgetContainer.TrackInputStack;
            if (tracing)
                WidgetContainer.PushInputEvent(Generator ?? (object)this, "HandleCommand", data, indent: true);

            var consumed = false;
            foreach (var child in Children)
            {
                if (child.Handler is not { IsAlive: true } target)
                    continue;
                if (tracing)
                    WidgetContainer.PushInputEvent(target, command.ToString(), data, indent: true);
                var taken = target.HandleInput(data, child);
                if (tracing)
                    WidgetContainer.PopIndent();
                if (taken && data.IsHeld)
                {
                    if (tracing)
                        WidgetContainer.PushInputEvent(target, "Consumed", data, indent: true);
                    consumed = true;
                    if (tracing)
                        WidgetContainer.PopIndent();
                    break;
                }
            }

            if (tracing)
                WidgetContainer.PopIndent();
            return consumed;
        }
    }
}
