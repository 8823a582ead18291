/*
 * Gives popup tests a running game, registered templates and a node to ask with. Open goes the
 * whole way through the Node and returns an opened popup, while Create only builds the object, for
 * tests that need a popup before it opens. Disposing the stage disposes the game.
 */
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Popups;

/// <summary>A running game controller with a 200-unit popup template under "Templates/Popups".</summary>
internal sealed class PopupStage : IDisposable
{
    public PopupStage()
    {
        Game = Game.Stage().StartServices();
        PackagedResources.RegisterTemplate($"{Node.PopupsFolder}/{nameof(TestPopup)}", Build<TestPopup>);
        PackagedResources.RegisterTemplate($"{Node.PopupsFolder}/{nameof(StackablePopup)}", Build<StackablePopup>);
        // The depth counter is static, so without this a popup's sorting order would depend on the
        // tests that ran before.
        Popup.ResetDepth();
        Asker = new SceneObject("Asker").Add<Node>();
    }

    public Game Game { get; }

    /// <summary>The node that asks for popups.</summary>
    public Node Asker { get; }

    public static T Create<T>() where T : Popup, new() => Build<T>().GetComponent<T>()!;

    /// <summary>Loads and opens a popup through the asking node, and lets its intro and dim play out.</summary>
    public T Open<T>(Action<T>? prepare = null) where T : Popup, new()
    {
        T? opened = null;
        // The callback runs once the popup is loaded, so prepare can still change settings such as
        // Closable or applyDim before the popup opens.
        Asker.OpenPopup<T>(Node.PopupsFolder, Vector2.Zero, popup =>
        {
            opened = popup;
            prepare?.Invoke(popup);
        });
        Game.Run(1);
        // Still null when no template was loaded within the second. A stackable popup that waits
        // hidden has been loaded, so it is returned as usual.
        return opened ?? throw new InvalidOperationException($"No {typeof(T).Name} was loaded.");
    }

    public void Dispose() => Game.Dispose();

    public static SceneObject Build<T>() where T : Popup, new()
    {
        var root = new SceneObject(typeof(T).Name);
        root.Add<T>();
        var panel = root.AddChild("Panel");
        // The scale sits on the panel, which leaves the root at a scale of one.
        panel.Transform.LocalScale = new Vector3(200, 200, 1);
        panel.Add(new SpriteRenderer { Sprite = Sprite.White });
        return root;
    }
}

public class TestPopup : Popup;

public class StackablePopup : Popup
{
    protected override void OnAwake()
    {
        base.OnAwake();
        // Set after the base call, so that nothing in the base can overwrite it.
        isStackable = true;
    }
}
