using Quorrel.UI;

namespace KorvaneLib.Popups;

/// <summary>The older screens' choice of login: Facebook or a guest account, handed to the connection for the login itself.</summary>
public class PopupLoginSelector : Popup
{
    public const string SortingLayer = "UI";

    [InjectionPoint] private readonly ServiceBridge<IConnectionStateService> connectionStateService = null!;

    public SceneObject? GetAccountKitParent(bool isPhone) =>
        GetChildSceneObject(isPhone ? "SpriteBackgroundAccountkitGroupPhone" : "SpriteBackgroundAccountkitGroupEmail");

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = SortingLayer;
        Closable = false;
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();

        // The e-mail and phone accounts have no service behind them, so their buttons stay out of sight.
        foreach (var isPhone in (bool[])[false, true])
            GetChildWidget<Button>("ButtonLogin", GetAccountKitParent(isPhone))?.SceneObject.SetActive(false);
        GetChildButton("ButtonFbLogin")?.OnTouched = _ => connectionStateService.Service.Login(LoginPlatform.Facebook, null, null, null);
        GetChildButton("ButtonGuestLogin")?.OnTouched = _ => connectionStateService.Service.Login(LoginPlatform.Guest, null, null, null);
        GetChildSceneObject("ButtonGPlayLogin")?.SetActive(false);
    }
}
