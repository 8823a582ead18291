using KorvaneLib.IOC.Exceptions;
using Quorrel.Assets;
using Quorrel.Lobby;
using static Quorrel.UI.ResolverServices;

namespace Quorrel.UI;

/// <summary>Answers the theme label with the current theme's tag, or the default's when the theme has no variants.</summary>
public sealed class ThemeResolver : TaggedLabelResolver
{
    private readonly OnDemandServiceBridge<IThemeSettingsProvider> settings = new();
    private readonly OnDemandServiceBridge<IThemeManager> themes = new();

    public override string MatchTag => "t_theme";

    public override string TagType => "theme";

    public override string GetTag(ConstraintsContext context)
    {
        var theme = Ask(() => themes.Service.Theme, Themes.ThemeManager.DefaultTheme);
        var known = Ask(() => settings.Service.ContainsTheme(theme), Themes.ThemeSettings.Themes.Contains(theme));
        return known ? theme : Themes.ThemeManager.DefaultTheme;
    }
}

internal static class ResolverServices
{
    /// <summary>The service's answer, or the fallback where no service container is active.</summary>
    public static T Ask<T>(Func<T> question, T fallback)
    {
        try
        {
            return question();
        }
        catch (NoActiveContainer)
        {
            return fallback;
        }
    }
}

/// <summary>Answers the room-theme label with the current room's board theme, or the default's.</summary>
public sealed class RoomThemeResolver : TaggedLabelResolver
{
    private readonly OnDemandServiceBridge<IThemeSettingsProvider> settings = new();
    private readonly OnDemandServiceBridge<IRoomThemeProvider> rooms = new();

    public override string MatchTag => "t_room-theme";

    public override string TagType => "room-theme";

    public override string GetTag(ConstraintsContext context)
    {
        var room = Ask(() => rooms.Service.GetRoomTheme(), Themes.ThemeManager.DefaultTheme);
        var known = Ask(() => settings.Service.ContainsRoom(room), Themes.ThemeSettings.Rooms.Contains(room));
        return known ? room : Themes.ThemeManager.DefaultTheme;
    }
}
