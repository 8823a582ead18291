using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Minigames;

/// <summary>The picture of the lobby's slot machine button: three reels under a marquee.</summary>
[BackendService]
public sealed class MinigamePictures : IPictureSource
{
    public const string SlotsButton = "graphicsresources/mobile/glimmerdeck/minigames/slots";

    public string? FindSvg(string picturePath) => picturePath == SlotsButton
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
