namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    // TODO(legacy-ui): the members of an input handler, and the other types of the input tree.
    public interface IInputHandler;
}
