using Quorrel.Minigames;

namespace Quorrel.Content;

/// <summary>The popup around a slot machine: the anchor it is placed under and the close button, over the dim.</summary>
internal static class PopupMiniGameTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupMiniGame>(Build);

    public static SceneObject Build()
    {
        var content = new SceneObject("Content");
        var anchor = content.AddChild("VirtualMiniGame");
        anchor.Transform.LocalPosition = new Vector3(0, 20, 0);
        content.AddChild(LegacyKit.CloseButton(430, 790).SceneObject);
        var popup = SystemPopupTemplates.Root<PopupMiniGame>(content);
        var component = popup.GetComponent<PopupMiniGame>()!;
        component.WidgetMiniGameSlotsTemplate = MinigameSlotsTemplate.Machine;
        component.WidgetMiniGameSlotsV2Template = MinigameSlotsTemplate.MachineV2;
        return popup;
    }
}
