/*
 * Applies a server-sent table to the lobby scene in three steps: listed buttons first, then the
 * minigame carousel, then extra buttons. A missing or mistyped list counts as empty, and names
 * that the scene does not have are skipped. The class keeps no state and creates nothing itself;
 * the caller's factory builds each extra button from its entry, the transform it overlaps and the
 * offsets.
 */
using System.Collections;

namespace KorvaneLib;

/// <summary>
/// The server's layout of the older lobby: buttons can trade places by naming each other's slots, the minigame carousel is shown or
/// hidden, and extra buttons are laid over existing ones.
/// </summary>
public static class LobbyButtonsLayout
{
    public delegate void ExtraButtonFactory(Hashtable entry, Transform overlapped, int offsetX, int offsetY);

    public static void Apply(Node scene, Hashtable content, ExtraButtonFactory createExtraButton)
    {
        PlaceButtons(scene, content["lobbyButtons"] as IList ?? Array.Empty<object>());
        PlaceCarousel(scene, content);
        // Runs after PlaceButtons, so the transform given to the factory already stands where the
        // layout put it.
        foreach (var entry in (content["extraButtons"] as IList ?? Array.Empty<object>()).OfType<Hashtable>())
        {
            if (entry.Get("enabled", false) && scene.GetChildTransform(entry.Get("buttonToOverlap", "")) is { } overlapped)
                createExtraButton(entry, overlapped, entry.Get("offsetX", 0), entry.Get("offsetY", 0));
        }
    }

    private static void PlaceButtons(Node scene, IList entries)
    {
        // A position is an index into this filtered list, so entries that are not tables take up
        // no number.
        var tables = entries.OfType<Hashtable>().ToList();

        // Every slot is read before anything moves, so that two buttons can swap.
        var slots = new Vector3[tables.Count];
        var objects = new Transform?[tables.Count];
        for (var i = 0; i < tables.Count; i++)
        {
            objects[i] = scene.GetChildTransform(tables[i].Get("name", ""));
            slots[i] = objects[i]?.Position ?? Vector3.Zero;
        }

        for (var i = 0; i < tables.Count; i++)
        {
            if (objects[i] is not { } button)
                continue;
            var entry = tables[i];
            var position = entry.Get("position", -1);
            if (!entry.Get("enabled", true))
            {
                button.SceneObject.SetActive(false);
            }
            else if (position >= 0 && position < tables.Count)
            {
                // With A at index 0 asking for position 1 and B at index 1 asking for 0, each gets
                // the other's old place. A disabled entry's slot can still be taken.
                var slot = slots[position];
                button.Position = new Vector3(slot.X + entry.Get("offsetX", 0), slot.Y + entry.Get("offsetY", 0), 0);
            }
        }
    }

    private static void PlaceCarousel(Node scene, Hashtable content)
    {
        if (scene.GetChildTransform(LobbyScene.CarouselName) is not { } carousel)
            return;
        carousel.SceneObject.SetActive(true);
        // Without settings the carousel ends up hidden, whereas a listed button counts as enabled
        // by default.
        var settings = content["miniGameCarousel"] as Hashtable ?? [];
        if (settings.Get("enabled", false))
        {
            var at = carousel.Position;
            carousel.Position = new Vector3(at.X + settings.Get("offsetX", 0), at.Y + settings.Get("offsetY", 0), 0);
        }
        else
        {
            carousel.SceneObject.SetActive(false);
        }
    }
}
