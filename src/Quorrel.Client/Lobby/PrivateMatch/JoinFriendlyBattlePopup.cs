/*
 * Takes a code from the input field, asks for voice permission, and sends the code through the
 * join processor. The code is trimmed and its digits made Western just before sending, so the
 * field keeps what the player typed or pasted. Both kinds of refusal, an error id on the wrapper
 * and an unsuccessful result, end in the same fading message. The join button follows the field's
 * text, except while a request or its error message is running.
 */
using Quorrel.UI;
using Quorrel.Voice;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>Where a player types or pastes a match code and joins; a refusal shows its reason for a few seconds.</summary>
public sealed class JoinFriendlyBattlePopup : BaseUIView, IPostInjectionHook
{
    public const int MESSAGE_DELAY_MS = 3000;
    public const string INVALID_CODE = "PrivateRooms.InvalidCode";
    public const string GAME_ALREADY_STARTED = "PrivateRooms.GameAlreadyStarted";
    public const string ALREADY_PLAYING = "PrivateRooms.AlreadyPlaying";
    public const string ROOM_DOESNT_EXIST = "PrivateRooms.RoomDoesntExist";
    public const string ROOM_FULL = "PrivateRooms.RoomFull";

    [InjectionPoint] private readonly ServiceBridge<IJoinPrivateMatchProcessor> joinProcessor = null!;

    internal Button joinButton = null!;
    internal Button closeButton = null!;
    internal Button pasteButton = null!;
    internal CanvasTextInput codeInput = null!;
    internal CanvasGroup errorGroup = null!;
    internal CanvasText? errorText;

    private readonly OnDemandServiceBridge<IVoIpService> voice = new();

    /// <summary>
    /// Ids without a case of their own, including the -1 used when no error id is known, show the
    /// invalid code text.
    /// </summary>
    public static string ErrorKey(int errorId) => errorId switch
    {
        4 => ALREADY_PLAYING,
        5 => ROOM_DOESNT_EXIST,
        6 => ROOM_FULL,
        7 => INVALID_CODE,
        8 => GAME_ALREADY_STARTED,
        _ => INVALID_CODE,
    };

    /// <summary>Whether a text holds figures alone, in 0 to 9 or in the Arabic digits that an Arabic player's code is shown in.</summary>
    public static bool IsDigitsOnly(string? text) => LocalesExtensions.WesternDigits(text ?? "").All(char.IsAsciiDigit);

    public void PostInjection()
    {
        // The field's change handler enables it once there is text.
        joinButton.Interactable = false;
        joinButton.Clicked += () => RequestJoinMatch().Forget();
        closeButton.Clicked += CloseView;
        pasteButton.Clicked += () => PasteFromClipboard().Forget();
        codeInput.ValueChanged += OnIdValueChanged;
    }

    /// <summary>
    /// Only blank text is refused here; whether the code is valid is left to the server.
    /// </summary>
    public void OnIdValueChanged(string? id) => joinButton.Interactable = !string.IsNullOrWhiteSpace(id);

    /// <summary>
    /// The paste button is not included, so pasting stays possible during a request.
    /// </summary>
    public void ChangeAllButtonsInteractableState(bool interactable) => joinButton.Interactable = closeButton.Interactable = interactable;

    /// <summary>
    /// Completes only after the message has faded out: 0.3 s in, 3 s shown and 0.3 s out, about 3.6
    /// s.
    /// </summary>
    public FrameTask HandleError(int errorId) => MessageFade.ShowMessage(errorGroup, errorText, ErrorKey(errorId), MESSAGE_DELAY_MS, DestroyToken);

    public void CloseView()
    {
        codeInput.Text = "";
        Quit().Forget();
    }

    public async FrameTask RequestJoinMatch()
    {
        ChangeAllButtonsInteractableState(false);
        await voice.Service.RequestPermission();
        var wrapper = await joinProcessor.Service.ProcessRequest(LocalesExtensions.WesternDigits(codeInput.Text.Trim()));
        // The close button waits only for the answer, so that a player who has read the reason closes with one tap.
        if (wrapper.ErrorId is { } errorId)
        {
            closeButton.Interactable = true;
            await HandleError(errorId);
            // Joining waits for the message to end, so a new attempt can't start a second fade on
            // the same group. After a successful join neither branch runs and both buttons stay
            // disabled.
            ChangeAllButtonsInteractableState(true);
        }
        else if (wrapper.Result is { Success: false } refused)
        {
            closeButton.Interactable = true;
            await HandleError(refused.Error?.Id ?? -1);
            ChangeAllButtonsInteractableState(true);
        }
    }

    public async FrameTask PasteFromClipboard()
    {
        pasteButton.Interactable = false;
        var pasted = Clipboard.Text ?? "";
        // The whole text must be digits, so "1234" is accepted while "12 34" or a code with a
        // trailing line break shows the error and leaves the field unchanged.
        if (IsDigitsOnly(pasted))
        {
            codeInput.Text = pasted;
        }
        else
        {
            await MessageFade.ShowMessage(errorGroup, errorText, INVALID_CODE, MESSAGE_DELAY_MS, DestroyToken);
        }

        pasteButton.Interactable = true;
    }
}
