/*
 * Supplies the two lobby button pictures as SVG text, found by path. MinigamesFeature.ListEntry
 * puts the same path constants into the minigame list, so the path a client receives there is the
 * one FindSvg recognises. The drawings are constant strings, so a lookup reads no file and keeps
 * no state.
 */
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Minigames;

/// <summary>The pictures of the lobby's minigame buttons: three reels under a marquee for the slot machine, a chest of coins for the chests.</summary>
[BackendService]
public sealed class MinigamePictures : IPictureSource
{
    /// <summary>
    /// ListEntry sends this path and FindSvg compares against it; a change here moves both
    /// together, but a client holding the old path then gets no picture.
    /// </summary>
    public const string SlotsButton = "graphicsresources/mobile/glimmerdeck/minigames/slots";
    public const string ChestsButton = "graphicsresources/mobile/glimmerdeck/minigames/chests";

    private const string Chests = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
          <g stroke="#1B1442" stroke-width="8" stroke-linejoin="round">
            <circle cx="70" cy="62" r="22" fill="#FFC532"/><circle cx="118" cy="50" r="22" fill="#FFC532"/><circle cx="150" cy="72" r="20" fill="#FFC532"/>
            <path d="M24 96H176V172Q176 182 166 182H34Q24 182 24 172Z" fill="#C2410C"/>
            <path d="M24 96L40 70H160L176 96Z" fill="#F59E0B"/>
            <rect x="84" y="112" width="32" height="38" rx="6" fill="#FFF6E3"/>
          </g>
        </svg>
        """;

    /// <summary>
    /// The comparison is exact, including case, and takes the path without a file extension. Any
    /// other path gives null, which says that this source has no such picture.
    /// </summary>
    public string? FindSvg(string picturePath) => picturePath == ChestsButton ? Chests : picturePath == SlotsButton
        ? """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
              <rect x="18" y="40" width="164" height="146" rx="30" fill="#3E2FA3"/>
              <rect x="18" y="32" width="164" height="146" rx="30" fill="#6B57E0"/>
              <rect x="40" y="14" width="120" height="40" rx="18" fill="#FF9A2E"/>
              <rect x="36" y="72" width="128" height="76" rx="14" fill="#FFF6E3"/>
              <path d="M48 88 H72 L60 136 H52 L62 96 H48 Z" fill="#F2484E"/>
              <path d="M88 88 H112 L100 136 H92 L102 96 H88 Z" fill="#F2484E"/>
              <path d="M128 88 H152 L140 136 H132 L142 96 H128 Z" fill="#F2484E"/>
              <circle cx="176" cy="70" r="14" fill="#F2484E"/>
            </svg>
            """
        : null;
}
