/*
 * Hands the displayed match code to a ShareController when the share button is clicked. The
 * waiting room popup switches the button off through ToggleInteractable while its own requests
 * run.
 */
using Quorrel.Support;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>Shares the match code through the platform's share sheet.</summary>
public sealed class ShareMatchCode : Actor
{
    internal Button shareButton = null!;
    internal ShareController? shareController;
    internal CanvasText? codeText;

    /// <summary>
    /// Reads the label at click time, so a code set after OnAwake is still picked up. With no
    /// controller assigned, one is found on or added to this object.
    /// </summary>
    public void ShareCode() => (shareController ?? SceneObject.GetOrAddComponent<ShareController>()).Share(codeText?.Text ?? "", "", "", "", "");

    public void ToggleInteractable(bool interactable) => shareButton.Interactable = interactable;

    protected override void OnAwake()
    {
        base.OnAwake();
        shareButton.Clicked += ShareCode;
    }

    protected override void OnDie()
    {
        shareButton.RemoveClickListeners();
        base.OnDie();
    }
}
