namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    /// <summary>Something that the game controller calls every frame, in the phases it registered for.</summary>
    public interface IUpdateHandler
    {
        void HandleUpdate();

        void HandleLateUpdate();

        /// <summary>In a sorted list, larger orders run first.</summary>
        int GetUpdateOrder();

        bool CanUpdate();
    }
}
