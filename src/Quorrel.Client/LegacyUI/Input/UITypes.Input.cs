namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    // TODO(legacy-ui): the members of an input handler, and the other types of the input tree.
    public interface IInputHandler;

    // TODO(legacy-ui): the rest of one frame's input (screen point, last positions, held, down, up, long press, wheel, stale).
    public class InputData
    {
        /// <summary>The point in the world, at depth 0, through the main camera.</summary>
        public Vector3 WorldPos { get; set; }

        /// <summary>x and y of <see cref="WorldPos"/>: what every hit test uses.</summary>
        public Vector2 TouchPos => WorldPos.XY();
    }
}
