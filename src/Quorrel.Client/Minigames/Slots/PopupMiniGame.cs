using KorvaneLib.Minigames;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Minigames;

/// <summary>
/// The popup that holds a slot machine, the first or the second kind by the minigame's id. Its machines wait for <see cref="Init"/>
/// to ask for their configuration, so that each asks once, for the id it plays.
/// </summary>
public class PopupMiniGame : Popup
{
    public const string V1_SLOTS = "minislots";
    public const string V2_SLOTS = "minislots_v2";
    public const string DURORED_SLOTS = "minislots_v2_durored";

    private Button? buttonClose;

    public Template? WidgetMiniGameSlotsTemplate { get; set; }

    public Template? WidgetMiniGameSlotsV2Template { get; set; }

    public Minigame? Machine { get; private set; }

    public virtual void Init(string uid, string roomName)
    {
        var anchor = GetChildTransform("VirtualMiniGame") ?? Transform;
        Machine = uid switch
        {
            V1_SLOTS => Instantiate(WidgetMiniGameSlotsTemplate, anchor)?.GetComponent<MinigameSlots>(),
            V2_SLOTS or DURORED_SLOTS => Instantiate(WidgetMiniGameSlotsV2Template, anchor)?.GetComponent<Minigame>(),
            _ => null,
        };
        if (Machine is null)
        {
            // An id this popup does not know still opens the first machine, which plays the id its template names.
            Machine = Instantiate(WidgetMiniGameSlotsTemplate, anchor)?.GetComponent<Minigame>();
            Machine?.Init(null);
            return;
        }

        Machine.Init(uid);
        Machine.SetRoomName(roomName);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        buttonClose = GetChildButton("ButtonClose");
        buttonClose?.OnTouched = _ => Close();
    }

    private SceneObject? Instantiate(Template? template, Transform anchor) => template is null ? null : InstantiateObject(template, anchor);
}
