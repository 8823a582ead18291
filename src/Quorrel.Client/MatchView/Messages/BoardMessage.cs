using System.Globalization;
using Quorrel.Fx;

namespace Quorrel.MatchView;

/// <summary>One line over the board: the nickname of the player concerned in that player's colour, then what happened.</summary>
public sealed class BoardMessage : Actor
{
    public const string BREAK_BRIDGE = "Board.BreakBridge";
    public const string REACHED_HOME = "Board.ReachedHome";
    public const string KILL = "Board.Kill";
    public const string CANT_MOVE10 = "Board.CantMove10";
    public const string CANT_MOVE20 = "Board.CantMove20";
    public const string MAX_DOUBLES = "Board.MaxDoubles";
    public const string WAIT_MANUAL_MOVE = "Board.WaitManual";
    public const string MAX_SIX = "Board.TripleSix";
    public const string DEFAULT = "";
    public const string NICKNAME_COLOR_ID = "BoardMessageName";

    internal TextRenderer messageText = null!;
    internal TweenSequencer? sequencer;
    internal Color defaultTextColor = Color.White;

    private readonly OnDemandServiceBridge<ILocalizationService> localization = new();

    public string Text => messageText.Layout.Text;

    public static string KeyOf(IBoardMessagesService.MessageType type) => type switch
    {
        IBoardMessagesService.MessageType.BreakBridge => BREAK_BRIDGE,
        IBoardMessagesService.MessageType.ReachedHome => REACHED_HOME,
        IBoardMessagesService.MessageType.Kill => KILL,
        IBoardMessagesService.MessageType.CantMove10 => CANT_MOVE10,
        IBoardMessagesService.MessageType.CantMove20 => CANT_MOVE20,
        IBoardMessagesService.MessageType.MaxDoubles => MAX_DOUBLES,
        IBoardMessagesService.MessageType.WaitManualMove => WAIT_MANUAL_MOVE,
        IBoardMessagesService.MessageType.MaxSix => MAX_SIX,
        _ => DEFAULT,
    };

    /// <summary>The colour code without alpha, each channel held to 0..1 and cut down to a byte.</summary>
    public static string ColorCode(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", Channel(color.R), Channel(color.G), Channel(color.B));

    public void Setup(int position, string playerNickname, IBoardMessagesService.MessageType msgType, List<PlayerTintColors>? tintColors)
    {
        var key = KeyOf(msgType);
        var text = key.Length == 0 ? "" : localization.Service.Get(key);
        // The line reads in the direction of its message, whatever script the nickname is in.
        messageText.Layout.RightToLeft = BidiLevels.ContainsRightToLeft(text);
        messageText.Layout.Text = $"<color={ColorCode(NicknameColor(position, tintColors))}>{playerNickname}</color> {text}";
    }

    /// <summary>A right-to-left text is laid out again once the frame has settled its size.</summary>
    public async FrameTask UpdateText()
    {
        await FrameTask.NextFrame();
        if (messageText.Layout.RightToLeft)
        {
            messageText.Layout.MarkDirty();
        }
    }

    public void ResetTransform() => sequencer?.ResetTransform();

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255);

    private Color NicknameColor(int position, List<PlayerTintColors>? tintColors) =>
        tintColors?.Find(colors => colors.PlayerZone == position)?.ColorVariants?.Find(variant => variant.VariantName == NICKNAME_COLOR_ID)?.Color
        ?? defaultTextColor;
}
