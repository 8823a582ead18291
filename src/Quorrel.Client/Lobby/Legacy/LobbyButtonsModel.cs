using System.Collections;
using System.Globalization;

namespace Quorrel.Lobby;

/// <summary>
/// The two picture buttons of the older lobby's panel as the server lists them: the first is the left one, the second the right
/// one, and a side the server leaves out gets the game's own, the news on the left and the coins on the right.
/// </summary>
public sealed class LobbyButtonsModel
{
    public const string DefaultPath = "graphicResources/mobile/common/lobbyButtons";
    public const string DefaultLeft = "news";
    public const string DefaultRight = "coins";

    public LobbyButtonsModel(Hashtable? tree)
    {
        var buttons = (tree.Get<ArrayList>("buttons") ?? []).OfType<Hashtable>().Select(entry => new ButtonModel(entry)).ToList();
        Buttons = (buttons.ElementAtOrDefault(0) ?? ButtonModel.Default(DefaultLeft), buttons.ElementAtOrDefault(1) ?? ButtonModel.Default(DefaultRight));
    }

    public (ButtonModel Left, ButtonModel Right) Buttons { get; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[Left: {0}, Right: {1}]", Buttons.Left, Buttons.Right);
}

/// <summary>One picture button: its name, which says what a touch does, and where its picture is on the content network.</summary>
public sealed class ButtonModel(Hashtable entry)
{
    public string Name { get; } = entry.Get("name", "");

    public GraphicResourceModel GraphicResources { get; } = new(entry.GetHash("graphicResources", []));

    public static ButtonModel Default(string name) => new(new Hashtable
    {
        ["name"] = name,
        ["graphicResources"] = new Hashtable { ["path"] = $"{LobbyButtonsModel.DefaultPath}/{name}" },
    });

    public override string ToString() => GraphicResources.ToString();
}

public sealed class GraphicResourceModel(Hashtable entry)
{
    public string Path { get; } = entry.Get("path", "");

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[Path: {0}]", Path);
}
