using Quorrel.Testing;
namespace Quorrel.Harness;

// Everything here goes in through the same feed as the window's mouse and keyboard.
public sealed partial class Game
{
    private const double PatienceSeconds = 20;
    private const int DragFrames = 15;

    /// <summary>Why the test gave up, kept because an exception out of <see cref="Dispose"/> would hide that one.</summary>
    private string? failure;

    /// <summary>The texts of all labels that are shown.</summary>
    public IReadOnlyList<string> Texts => [.. SceneObject.All().Where(OnScreen.IsShown).Select(OnScreen.TextOf).OfType<string>()];

    /// <param name="path">An object's name, or names of some of its ancestors and then its own: "StorePopup/Buy".</param>
    public bool IsShown(string path) => OnScreen.Find(path).Any();

    /// <summary>Whether a tap would reach the object now.</summary>
    public bool IsTappable(string path) => OnScreen.IsTappable(path);

    /// <summary>Steps frames until the object is shown.</summary>
    public SceneObject WaitFor(string path, double limitSeconds = PatienceSeconds)
    {
        Insist(() => IsShown(path) ? null : $"'{path}' is not shown", limitSeconds);
        return OnScreen.Find(path).First();
    }

    public void WaitUntilGone(string path, double limitSeconds = PatienceSeconds) =>
        Insist(() => IsShown(path) ? $"'{path}' is still shown" : null, limitSeconds);

    /// <summary>The text of the first label on the object or beneath it.</summary>
    public string? TextOf(string path) => WaitFor(path).GetComponentsInChildren<Transform>()
        .Select(transform => OnScreen.TextOf(transform.SceneObject))
        .FirstOrDefault(text => text is not null);

    /// <summary>Waits until the object is shown and has come to rest, and gives where it is laid out on the screen, from the bottom left.</summary>
    public Rect LaidOutRectOf(string path)
    {
        const int RestingFrames = 10;
        Rect? last = null;
        var resting = 0;
        Insist(
            () =>
            {
                var now = OnScreen.Find(path).Select(OnScreen.LaidOut).Cast<Rect?>().FirstOrDefault();
                resting = now is not null && now == last ? resting + 1 : 0;
                last = now;
                return now is null ? $"'{path}' is not shown" : resting < RestingFrames ? $"'{path}' keeps moving" : null;
            },
            PatienceSeconds);
        return last!.Value;
    }

    /// <summary>
    /// The colour that the screen shows on an object once it has come to rest, at a point given as fractions of its box: across from
    /// its left, down from its top.
    /// </summary>
    public SkiaSharp.SKColor ColourOn(string path, float across, float down)
    {
        var place = LaidOutRectOf(path);
        using var screen = Engine.Screenshot.Take();
        return screen.GetPixel((int)(place.X + place.Width * across), screen.Height - 1 - (int)(place.Y + place.Height * (1 - down)));
    }

    /// <summary>Waits, as a player would, until the object is shown, usable, uncovered and no longer flying in. Then taps it.</summary>
    /// <param name="clearWay">
    /// Asked at each frame of the wait to deal with what may come up over the object meanwhile, as a person answers a notice before
    /// reaching again for the button he meant: true when it tapped something, and the player then looks for the object afresh.
    /// </param>
    public void Tap(string path, Func<bool>? clearWay = null) => TapAt(WaitForTarget(path, mayGo: false, clearWay)!.Value);

    /// <summary>
    /// Taps the object as <see cref="Tap"/> does, unless it goes away while the player reaches for it, as a notice may that closes
    /// itself: false then, with nothing tapped.
    /// </summary>
    /// <param name="clearWay">As for <see cref="Tap"/>.</param>
    public bool TapUnlessGone(string path, Func<bool>? clearWay = null)
    {
        if (WaitForTarget(path, mayGo: true, clearWay) is not { } point)
        {
            return false;
        }

        TapAt(point);
        return true;
    }

    /// <summary>Waits for the object as <see cref="Tap"/> does, then rests a finger on it that long before lifting it.</summary>
    public void Hold(string path, double seconds)
    {
        InputFeed.MovePointer(WaitForTarget(path, mayGo: false, clearWay: null)!.Value);
        InputFeed.PressPointer();
        DeliverInput();
        Run(seconds);
        InputFeed.ReleasePointer();
        DeliverInput();
    }

    /// <param name="point">In screen pixels from the bottom left.</param>
    public void TapAt(Vector2 point)
    {
        InputFeed.Tap(point);
        DeliverInput();
    }

    public void TapWorld(Vector3 point) => TapAt(Camera.Main!.WorldToScreenPoint(point));

    /// <summary>Types into whatever has the focus.</summary>
    public void Type(string text)
    {
        InputFeed.TypeText(text);
        DeliverInput();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputFeed.TapKey(key, modifiers);
        DeliverInput();
    }

    public void Drag(string path, Vector2 by)
    {
        var from = WaitForTarget(path, mayGo: false, clearWay: null)!.Value;
        Drag(from, from + by);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        InputFeed.MovePointer(from);
        InputFeed.PressPointer();
        DeliverInput();
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, (float)frame / DragFrames));
            Step();
        }

        InputFeed.ReleasePointer();
        DeliverInput();
    }

    private void DeliverInput()
    {
        RunUntil(() => !InputFeed.HasPending);
        Step();
    }

    /// <param name="mayGo">Whether the object's going away ends the wait, with null, instead of failing it.</param>
    private Vector2? WaitForTarget(string path, bool mayGo, Func<bool>? clearWay)
    {
        // Whatever can be tapped moves a little, so the test is for slowness, not for rest.
        const float SlowPixelsPerFrame = 2;
        Vector2? last = null;
        Insist(
            () =>
            {
                // What was cleared out of the way ran frames of its own, so the object is found again from there.
                if (clearWay?.Invoke() == true)
                {
                    last = null;
                    return $"something came up over '{path}'";
                }

                var before = last;
                var targets = OnScreen.Find(path).Select(OnScreen.Aim).ToList();
                last = targets.Where(target => target.Obstacle is null).Select(target => (Vector2?)target.Point).FirstOrDefault();
                return targets is [] ? (mayGo ? null : $"'{path}' is not shown")
                    : last is null ? $"'{path}' {targets[0].Obstacle}"
                    : before is null || Vector2.Distance(before.Value, last.Value) > SlowPixelsPerFrame ? $"'{path}' keeps moving"
                    : null;
            },
            PatienceSeconds);
        return last;
    }

    /// <summary>On a first start: accepts the terms, logs in as a guest and waits for the lobby. Returns the new player's id.</summary>
    public long SignInAsGuest()
    {
        RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        Tap("Button2");
        Tap("GuestSignButton");
        RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        return ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
    }

    /// <summary>
    /// Has the signed-in guest pass from now on for a player signed in with a social network, whose own profile names himself in
    /// place rather than through the guest's popup.
    /// </summary>
    public void PassForNetworkPlayer()
    {
        var data = ActiveContainer.Get<Quorrel.Net.IConnectionDataProvider>();
        Quorrel.Account.IKorvaneToken? token = null;
        data.FetchKvToken(fetched => token = fetched);
        RunUntil(() => token is not null);
        data.UpdateLoginData(token, Quorrel.Account.LoginPlatform.Facebook);
    }

    /// <summary>
    /// Steps frames until there is nothing to complain of. Gives up after the limit in game time, or when the frames crawl, with
    /// the last complaint and a picture of the screen.
    /// </summary>
    private void Insist(Func<string?> complaint, double limitSeconds)
    {
        var (deadline, guard) = (Clock.PreciseRealTime + limitSeconds, new RealTime.FrameGuard(Clock.PreciseRealTime));
        for (; complaint() is { } reason; Step())
        {
            var waited = Clock.PreciseRealTime > deadline ? $"{limitSeconds} s of game time" : guard.Crawled(Clock.PreciseRealTime);
            if (waited is not null)
            {
                var picture = Path.Combine(Path.GetTempPath(), $"quorrel-failure-{Guid.NewGuid():N}.png");
                Screenshot(picture);
                failure = $"After {waited}, {reason}. The screen ({picture}) says: {string.Join(" | ", Texts)}";
                throw new TimeoutException(failure);
            }
        }
    }
}
