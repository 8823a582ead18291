using KorvaneLib;

/// <summary>
/// The roll button of the rolling chat. While the chat is rolled and shows a line, its touch area reaches over to the menu button,
/// except between the two virtual limits of the screen.
/// </summary>
public class WidgetChatRollButton : Button
{
    private WidgetChat? parentChat;
    private Transform? limitLeft;
    private Transform? limitRight;

    public override bool ContainsPoint(Vector2 point)
    {
        if (!SceneObject.ActiveInHierarchy || Disabled)
            return false;

        parentChat ??= GetComponentInParent<WidgetChat>();
        limitLeft ??= SceneObject.Find("VirtualLimitLeft")?.Transform;
        limitRight ??= SceneObject.Find("VirtualLimitRight")?.Transform;
        if (parentChat is null || CurrentScene?.MenuMetroButton is not { } menu || parentChat.CurrentMessageBox is null || parentChat.IsChatUnrolled)
            return base.ContainsPoint(point);

        if (limitLeft is not null && limitRight is not null && point.X >= limitLeft.Position.X && point.X <= limitRight.Position.X)
            return false;

        var bounds = GetMaxBounds();
        var menuBounds = ComponentExt.GetMaxBounds(menu);
        bounds.Encapsulate(new Vector3(menuBounds.Center.X + menuBounds.Extents.X, menuBounds.Center.Y, bounds.Center.Z));
        return point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Y >= bounds.Min.Y && point.Y <= bounds.Max.Y;
    }
}
