namespace Quorrel.Content;

/// <summary>The pictures that many screens share.</summary>
internal static class Icons
{
    // In their own colours.
    public static Sprite Coin => Art.Sprite("Pieces/coin");
    public static Sprite Gem => Art.Sprite("Pieces/gem");
    public static Sprite Energy => Art.Sprite("Pieces/energy");
    public static Sprite Crown => Art.Sprite("Icons/crown");
    public static Sprite Die => Art.Sprite("Icons/die");
    public static Sprite Empty => Art.Sprite("Icons/empty");
    public static Sprite Failure => Art.Sprite("Icons/failure");
    public static Sprite Fox => Art.Sprite("Icons/fox");
    public static Sprite Gift => Art.Sprite("Icons/gift");
    public static Sprite Heart => Art.Sprite("Icons/heart");
    public static Sprite Items => Art.Sprite("Icons/items");
    public static Sprite Level => Art.Sprite("Icons/level");
    public static Sprite Lock => Art.Sprite("Icons/lock");
    public static Sprite Unlocked => Art.Sprite("Icons/unlock");
    public static Sprite Mail => Art.Sprite("Icons/mail");
    public static Sprite Missions => Art.Sprite("Icons/missions");
    public static Sprite Pets => Art.Sprite("Icons/pets");
    public static Sprite Shop => Art.Sprite("Icons/shop");
    public static Sprite Social => Art.Sprite("Icons/social");
    public static Sprite Star => Art.Sprite("Icons/star");
    public static Sprite Success => Art.Sprite("Icons/success");
    public static Sprite Trophy => Art.Sprite("Icons/trophy");
    public static Sprite Warning => Art.Sprite("Icons/warning");

    // White, to be tinted.
    public static Sprite AddFriend => Art.Sprite("Icons/add-friend");
    public static Sprite Back => Art.Sprite("Icons/back");

    /// <summary>The chevron of a way back, which points where reading starts: to the left, and to the right in Arabic.</summary>
    public static Sprite WayBack => Kit.RightToLeft ? Next : Back;

    /// <summary>The chevron from one thing to the one after it, which points the way reading goes.</summary>
    public static Sprite WayOn => Kit.RightToLeft ? Back : Next;
    public static Sprite Ban => Art.Sprite("Icons/ban");
    public static Sprite Bell => Art.Sprite("Icons/bell");
    public static Sprite Chat => Art.Sprite("Icons/chat");
    public static Sprite Clock => Art.Sprite("Icons/clock");
    public static Sprite Close => Art.Sprite("Icons/close");
    public static Sprite Copy => Art.Sprite("Icons/copy");
    public static Sprite Down => Art.Sprite("Icons/down");
    public static Sprite Edit => Art.Sprite("Icons/edit");
    /// <summary>The way out of a door, whose arrow leaves the way a line is read: to the right, and to the left in Arabic.</summary>
    public static Sprite Exit => Art.Sprite(Kit.RightToLeft ? "Icons/exit-rtl" : "Icons/exit");
    public static Sprite Flag => Art.Sprite("Icons/flag");
    public static Sprite Gear => Art.Sprite("Icons/gear");
    public static Sprite Globe => Art.Sprite("Icons/globe");
    public static Sprite Help => Art.Sprite("Icons/help");
    public static Sprite Home => Art.Sprite("Icons/home");
    public static Sprite Info => Art.Sprite("Icons/info");

    /// <summary>A player stepping out of his account, whose arrow leaves the way a line is read: to the right, and to the left in Arabic.</summary>
    public static Sprite LogOut => Art.Sprite(Kit.RightToLeft ? "Icons/log-out-rtl" : "Icons/log-out");
    public static Sprite Menu => Art.Sprite("Icons/menu");
    public static Sprite Mic => Art.Sprite("Icons/mic");
    public static Sprite MicOff => Art.Sprite("Icons/mic-off");
    public static Sprite Minus => Art.Sprite("Icons/minus");
    public static Sprite More => Art.Sprite("Icons/more");
    public static Sprite Music => Art.Sprite("Icons/music");
    public static Sprite MusicOff => Art.Sprite("Icons/music-off");
    public static Sprite Mute => Art.Sprite("Icons/mute");
    public static Sprite Next => Art.Sprite("Icons/next");
    public static Sprite Person => Art.Sprite("Icons/person");
    public static Sprite Play => Art.Sprite("Icons/play");
    public static Sprite Plus => Art.Sprite("Icons/plus");
    public static Sprite Refresh => Art.Sprite("Icons/refresh");
    public static Sprite Search => Art.Sprite("Icons/search");
    public static Sprite Send => Art.Sprite("Icons/send");

    /// <summary>The arrow that sends a line, pointing the way the line is read: to the right, and to the left in Arabic.</summary>
    public static Sprite WaySend => Kit.RightToLeft ? Art.Sprite("Icons/send-rtl") : Send;
    public static Sprite Share => Art.Sprite("Icons/share");
    public static Sprite Smile => Art.Sprite("Icons/smile");
    public static Sprite Sound => Art.Sprite("Icons/sound");
    public static Sprite Spinner => Art.Sprite("Icons/spinner");
    public static Sprite StarPlain => Art.Sprite("Icons/star-plain");
    public static Sprite Tick => Art.Sprite("Icons/tick");
    public static Sprite Trash => Art.Sprite("Icons/trash");
    public static Sprite Up => Art.Sprite("Icons/up");
    public static Sprite Vibration => Art.Sprite("Icons/vibration");
    public static Sprite VibrationOff => Art.Sprite("Icons/vibration-off");
    public static Sprite Video => Art.Sprite("Icons/video");

    /// <summary>One of the stock faces; any number gives one.</summary>
    public static Sprite Face(int number) => Art.Sprite($"Avatars/avatar-{number & 3}");
}
