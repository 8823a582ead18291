/*
 * Gives the legacy UI tests a small running game with pointer input, and a widget that records its
 * touches. The constructor sets up content, services, game controller, scene, camera and screen
 * container in that order. Tests then add boxes, call Settle so that the containers rebuild their
 * input trees, and press, move or release at world points. Each pointer call queues input and
 * steps the engine until the queue is empty. Disposing the stage disposes the engine it owns.
 */
using System.Reflection;
using Quorrel.Content;
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

/// <summary>A legacy screen: the game controller, a ready current scene, a camera and one container on the open stack.</summary>
internal sealed class LegacyStage : IDisposable
{
    public LegacyStage()
    {
        GameContent.Register();
        new QuorrelSubsystemLoader().Load();
        // The services injected and fetched below go through the active container, so one has to
        // be pushed first.
        ActiveContainer.Push(DependencyContainer.Create<DependencyContainer>(new Bucket()));
        ActiveContainer.Inject(DispatchProxy.Create<IConnectionStateService, Nothing>());
        ActiveContainer.Get<IProjectSettingsManager>().InitializeSettings();
        new SceneObject("GameController").Add<GameController>();
        Scene = DispatchProxy.Create<IScene, ReadyScene>();
        // Containers refuse input without a current scene, so a ready one is set before any test
        // taps.
        GameController.SetCurrentScene(Scene);
        Camera = new SceneObject("Camera") { Tag = global::Quorrel.Engine.Camera.MainTag }.Add<Camera>();
        Screen = Container<WidgetContainer>("Screen");
        Engine.Step();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the engine exists when the first
    /// scene object is made.
    /// </summary>
    public Game Engine { get; } = Game.Stage();

    public IScene Scene { get; }

    public Camera Camera { get; }

    public WidgetContainer Screen { get; }

    public static T Container<T>(string name, SceneObject? parent = null) where T : WidgetContainer, new()
    {
        var container = (parent?.AddChild(name) ?? new SceneObject(name)).Add<T>();
        // Input is switched on here, so that a container made by a test can take touches without
        // further setup.
        container.EnableInput(true);
        return container;
    }

    /// <summary>A widget that draws a box of the given size at a world point, and notes what it is told.</summary>
    public static T Box<T>(string name, SceneObject parent, Vector2 at, float size = 100) where T : Widget, new()
    {
        var host = parent.AddChild(name);
        // The position is set in world space after parenting, so a box lands at the same point
        // whatever its parent's place.
        host.Transform.Position = at.ToVector3();
        host.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(size) });
        return host.Add<T>();
    }

    /// <summary>Lets the input trees of the containers catch up with what was built.</summary>
    public void Settle() => Engine.Run(WidgetContainer.INPUT_GENERATION_THRESHOLD + 0.05);

    public void Press(Vector2 world)
    {
        // The feed takes screen points, so the camera converts; tests can then use the same
        // coordinates as for Box.
        InputFeed.MovePointer(Camera.WorldToScreenPoint(world.ToVector3()));
        InputFeed.PressPointer();
        Flush();
    }

    public void MoveTo(Vector2 world)
    {
        InputFeed.MovePointer(Camera.WorldToScreenPoint(world.ToVector3()));
        Flush();
    }

    public void Release()
    {
        InputFeed.ReleasePointer();
        Flush();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    public void Dispose() => Engine.Dispose();

    private void Flush()
    {
        // At least one frame runs even if nothing is pending, then more until the feed has handed
        // everything over.
        do
            Engine.Step();
        while (InputFeed.HasPending);
    }

    /// <summary>
    /// Stands in for a service whose answers do not matter. A member that returns an Event gets a
    /// fresh one, so that callers can subscribe; the others return null.
    /// </summary>
    public class Nothing : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method?.ReturnType == typeof(Event) ? new Event() : null;
    }

    /// <summary>A current scene whose input is free and whose logic is ready.</summary>
    public class ReadyScene : DispatchProxy
    {
        /// <summary>
        /// One instance is kept for the proxy's life, so that each read of BaseScene sees the same
        /// ready scene.
        /// </summary>
        private readonly BaseScene baseScene = new() { IsSceneReady = true };

        public int Blocks { get; private set; }

        /// <summary>
        /// Members not named here return the default of their type, such as false for a bool,
        /// because a value type cannot be null. Void is left out, as no instance of it can be made.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method?.Name switch
        {
            "get_BaseScene" => baseScene,
            "get_IsInputBlocked" => false,
            _ => method?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null,
        };
    }
}

/// <summary>A widget that writes down the touch operations it gets.</summary>
internal class Probe : Widget
{
    public List<string> Heard { get; } = [];

    public bool Breaks { get; set; }

    public bool TakesLongPress { get; set; }

    public override void OnTouchBegan(UITypes.InputData data)
    {
        base.OnTouchBegan(data);
        Heard.Add("began");
        // Noted first, then broken: this probe has heard the press, and the widgets after it do
        // not.
        if (Breaks)
            BreakInputChain();
    }

    public override void OnTouchMoved(UITypes.InputData data)
    {
        base.OnTouchMoved(data);
        Heard.Add("moved");
    }

    public override bool OnTouchLongPress(UITypes.InputData data)
    {
        base.OnTouchLongPress(data);
        Heard.Add("long");
        // True tells the router that the long press was handled, which ends the press without an
        // "ended".
        return TakesLongPress;
    }

    public override void OnTouchEnded(UITypes.InputData data)
    {
        base.OnTouchEnded(data);
        Heard.Add("ended");
    }
}
