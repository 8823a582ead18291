/*
 * Init fills Buttons through Choose with the names of the player's test variant, parks the
 * children that were not chosen and has the GridLayout work out the places. The setter given to
 * the grid writes those places onto Buttons by index. After the layout the chosen buttons are
 * activated and handed to the manager's own parent.
 */
namespace Quorrel.LegacyUI;

/// <summary>
/// Picks the lobby's side buttons from the server's lists, one for new players and one for the others, each with A/B variants; it
/// lays the chosen ones out in one column and parks the rest out of sight.
/// </summary>
public class LobbyButtonsManager : Node
{
    public const string ParkingName = "FarAwayGalaxy";

    private GridLayout? gridLayout;

    public List<ToolkitSprite> Buttons { get; } = [];

    public ToolkitSprite? FirstButton { get; private set; }

    public ToolkitSprite? LastButton { get; private set; }

    public void Init(bool newbie)
    {
        gridLayout = SceneObject.GetOrAddComponent<GridLayout>();
        gridLayout.RowOrientation = GridLayout.Orientation.Vertical;
        gridLayout.MaxCols = 1;
        gridLayout.TransformPositionSetter = (index, child, position, _, _, _, _) =>
        {
            // Place N goes to Buttons[N] whichever child the grid passes, so the column follows
            // the order of the list of names.
            if (index < Buttons.Count && child != null)
                Buttons[index].Transform.Position = new Vector3(position.X, position.Y, 0);
        };

        Buttons.Clear();
        var options = DefaultGameServerSettings.Options.LobbyButtons;
        var variants = newbie ? options.Newbie : options.Normal;
        // Without variants or a player nothing is chosen, and all children count as left over.
        if (variants.Length > 0 && gameClient?.Player.UserVariables is { } user)
        {
            foreach (var name in variants[user.GetTestANIndex(variants.Length)].Buttons)
                Choose(name);
        }

        (FirstButton, LastButton) = (Buttons.FirstOrDefault(), Buttons.LastOrDefault());
        var parking = SceneObject.Find(ParkingName)?.Transform;
        // The loop runs over a copy because SetParent changes the child list.
        foreach (var child in Transform.Children.ToList())
        {
            if (parking != null && !Buttons.Exists(button => button.SceneObject.Name == child.Name))
            {
                child.SetParent(parking, keepWorldPosition: false);
                child.LocalPosition = Vector3.Zero;
            }
        }

        gridLayout.Layout(includeInactive: false);
        foreach (var button in Buttons)
        {
            button.SceneObject.SetActive(true);
            button.Transform.SetParent(Transform.Parent);
            button.Transform.LocalScale = Vector3.One;
        }
    }

    private void Choose(string name)
    {
        switch (name)
        {
            // This name never adds a button; it only switches one off.
            case "Community":
                GetChildSceneObject("ButtonCommunity")?.SetActive(false);
                break;
            case "Video":
                if (gameClient is { ShowRewards: true } && GetChildSprite("ButtonVideo") is { } video)
                    Buttons.Add(video);
                else
                    GetChildSceneObject("ButtonVideo")?.SetActive(false);
                break;
            default:
                // A name X looks for the child ButtonX and is passed over when there is none.
                if (GetChildSprite("Button" + name) is { } chosen)
                    Buttons.Add(chosen);
                break;
        }
    }
}
