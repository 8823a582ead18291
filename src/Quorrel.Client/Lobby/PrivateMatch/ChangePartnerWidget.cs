/*
 * Sends the seat's stored player id to the partner processor on a click; AvatarWidget renews that
 * id on each draw, so the click uses the player drawn last.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>The owner's button on a seat that asks for that player as partner.</summary>
public sealed class ChangePartnerWidget : Actor, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<IChangePartnerProcessor> changePartner = null!;

    internal Button button = null!;

    private long korvaneId;

    public void PostInjection() => button.Clicked += () => ExecuteChangePartner().Forget();

    public void SetKorvaneId(long id) => korvaneId = id;

    public async FrameTask ExecuteChangePartner()
    {
        button.Interactable = false;
        // The processor turns its failures into a result, so the button is enabled again after a
        // refusal too.
        await changePartner.Service.ProcessRequest(korvaneId);
        button.Interactable = true;
    }

    protected override void OnDie()
    {
        button.RemoveClickListeners();
        base.OnDie();
    }
}
