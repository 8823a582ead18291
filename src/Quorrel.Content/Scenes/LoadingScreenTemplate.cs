/*
 * Builds the loading screen's layers and hands them to the LoadingScreen component. Each zone adds
 * a still shadow and a pawn whose own Hop moves it every frame, starting 0.15 s after its left
 * neighbour, so the hops run along the row.
 */
using Korvane.SDK.Scripts.Loading;

namespace Quorrel.Content;

/// <summary>Four hopping pawns: on the night for a travel, over a dim for any other wait.</summary>
internal static class LoadingScreenTemplate
{
    private const int Zones = 4;
    private const float PawnSpacing = 168;

    public static SceneObject Build()
    {
        var root = Kit.Screen("LoadingScreen",
            Kit.Dim().As(out var dim),
            Kit.Night().As(out var night),
            Kit.Stack("Pawns", [.. Enumerable.Range(0, Zones).SelectMany(HoppingPawn)]).As(out var pawns),
            Kit.Label(Traveler.DEFAULT_LOADING_MSG, TextStyle.Title).Size(840, 84).At(Placement.Center, y: -156).As(out var text));

        root.Add(new FadeIn(0.2f));
        // The field named dim takes the night backdrop; the translucent dim goes with the pawns
        // into waitParts.
        root.Add(new LoadingScreen { dim = night.SceneObject, loadingText = text.SceneObject, waitParts = [dim.SceneObject, pawns.SceneObject] });
        return root.AboveEverything(order: 100);
    }

    private static Component[] HoppingPawn(int zone)
    {
        // Centres the row on zero: zones 0 to 3 stand at -252, -84, 84 and 252.
        var x = (zone - (Zones - 1) / 2f) * PawnSpacing;
        var shadow = Kit.Disc("Shadow", Palette.Night.WithAlpha(0.5f)).Size(132, 36).At(Placement.Center, x, -42);
        var pawn = Kit.Picture($"Pawn{zone}", Art.Sprite($"Splash/pawn-{zone}")).Size(136, 192).At(Placement.Center, x, 42);
        return [shadow, pawn.With(new Hop(delay: zone * 0.15f))];
    }

    /// <summary>Hops, rests and hops again, in real time so that it also moves while the game's clock is slowed.</summary>
    private sealed class Hop(float delay) : SceneBehaviour
    {
        private const float Period = 1.1f;
        private const float AirSeconds = 0.45f;
        private const float Height = 96;

        private Vector2 ground;
        private float startedAt;

        /// <summary>
        /// Read once, not on each enabling, so that a pawn stopped in mid-hop keeps its true
        /// ground.
        /// </summary>
        protected override void WhenCreated() => ground = this.Rect().AnchoredPosition;

        protected override void WhenEnabled() => startedAt = Clock.RealTime + delay;

        protected override void EveryFrame()
        {
            // Rises from 0 to 1 in the first 0.45 s of each 1.1 s, then stays at 1 for the rest.
            var flight = Maths.Clamp01(Maths.Repeat(Clock.RealTime - startedAt, Period) / AirSeconds);
            // A parabola: no lift at flight 0 or 1, and 4 * 96 * 0.25 = 96 at the middle.
            this.Rect().AnchoredPosition = ground + new Vector2(0, 4 * Height * flight * (1 - flight));
        }
    }
}
