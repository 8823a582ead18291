namespace Quorrel.Backend.Support;

/// <summary>
/// The help center's articles, in English and in Spanish, grouped in sections and the sections in categories. Each article carries the
/// platforms it is written for; the client asks only for its own.
/// </summary>
internal static class HelpCenterCatalogue
{
    public const string DefaultLocale = "en-us";

    public static readonly string[] Locales = [DefaultLocale, "es"];

    private static readonly string[] AllPlatforms = ["ANDROID", "IOS", "WEBGL", "STANDALONE", "EDITOR"];

    public static readonly HelpCategory[] Categories =
    [
        new(360000100001, "Playing", "Jugar", "How a match goes and how to win it.", "Cómo va una partida y cómo ganarla."),
        new(360000100002, "Your account", "Tu cuenta", "Coins, gems, pets and your progress.", "Monedas, gemas, mascotas y tu progreso."),
    ];

    public static readonly HelpSection[] Sections =
    [
        new(360000200001, 360000100001, "Rules", "Reglas", "The board, the dice and the pawns.", "El tablero, los dados y las fichas."),
        new(360000200002, 360000100001, "Friends", "Amigos", "Playing with the people you know.", "Jugar con la gente que conoces."),
        new(360000200003, 360000100002, "Coins and gems", "Monedas y gemas", "What they buy and how to earn them.", "Qué compran y cómo ganarlas."),
        new(360000200004, 360000100002, "Pets", "Mascotas", "Companions that help you in every match.", "Compañeros que te ayudan en cada partida."),
    ];

    public static readonly HelpArticle[] Articles =
    [
        new(360000300001, 360000200001,
            "How to play",
            "<p>Each player has four pawns that start at home. On your turn you roll the dice and move one pawn that many squares.</p>\n"
            + "<p>A <strong>six</strong> takes a pawn out of home and gives you another roll. Land on an opponent's pawn and it goes back to its home.</p>\n"
            + "<p>The first player who brings all four pawns to the goal <em>wins</em> the match.</p>",
            "Cómo se juega",
            "<p>Cada jugador tiene cuatro fichas que empiezan en casa. En tu turno tiras los dados y mueves una ficha tantas casillas como salgan.</p>\n"
            + "<p>Un <strong>seis</strong> saca una ficha de casa y te da otra tirada. Si caes sobre una ficha rival, vuelve a su casa.</p>\n"
            + "<p>Gana la partida el <em>primero</em> que lleva sus cuatro fichas a la meta.</p>"),
        new(360000300002, 360000200001,
            "Auto-move",
            "<p>The <strong>Auto</strong> switch in a match lets the game move for you. While it is on, your pawns are moved for you after each roll.</p>\n"
            + "<p>Turn the switch off at any time to play by hand again.</p>",
            "Movimiento automático",
            "<p>El interruptor <strong>Auto</strong> de la partida deja que el juego mueva por ti. Mientras está encendido, tus fichas se mueven solas después de cada tirada.</p>\n"
            + "<p>Apaga el interruptor cuando quieras para volver a jugar a mano.</p>"),
        new(360000300003, 360000200001,
            "Leaving a match",
            "<p>If you lose your connection during a match, the game tries to take you back to it as soon as it is online again.</p>\n"
            + "<p>While you are away, the match goes on without you.</p>",
            "Salir de una partida",
            "<p>Si pierdes la conexión durante una partida, el juego intenta devolverte a ella en cuanto vuelve a estar en línea.</p>\n"
            + "<p>Mientras no estás, la partida sigue sin ti.</p>"),
        new(360000300004, 360000200002,
            "Playing with a friend",
            "<p>Open <strong>Play with friends</strong> in the lobby and create a match: choose the mode and the options, and the game gives you a code.</p>\n"
            + "<p>Give that code to your friend, who taps <strong>Join</strong> and types it. The match starts when everybody is seated.</p>",
            "Jugar con un amigo",
            "<p>Abre <strong>Jugar con amigos</strong> en el lobby y crea una partida: elige el modo y las opciones, y el juego te da un código.</p>\n"
            + "<p>Dale ese código a tu amigo, que pulsa <strong>Unirse</strong> y lo escribe. La partida empieza cuando todos están sentados.</p>"),
        new(360000300005, 360000200002,
            "Adding friends",
            "<p>Tap a player's picture to open their profile and send a friend request. Once they accept, you see when they are online in your friend list.</p>\n"
            + "<p>You can also mute a player from their profile, so that their chat messages no longer reach you.</p>",
            "Añadir amigos",
            "<p>Pulsa la foto de un jugador para abrir su perfil y enviarle una solicitud de amistad. Cuando la acepte, verás en tu lista de amigos cuándo está conectado.</p>\n"
            + "<p>También puedes silenciar a un jugador desde su perfil, para que sus mensajes de chat dejen de llegarte.</p>"),
        new(360000300006, 360000200003,
            "What coins are for",
            "<p>Every match has a stake in <strong>coins</strong>: each player puts it in, and the winners take the pot.</p>\n"
            + "<p>You earn coins by winning, from the daily bonus, from missions and from the prize wheels. Gems buy special items in the store.</p>",
            "Para qué sirven las monedas",
            "<p>Cada partida tiene una apuesta en <strong>monedas</strong>: cada jugador la pone y los ganadores se llevan el bote.</p>\n"
            + "<p>Ganas monedas al ganar, con el bono diario, con las misiones y con las ruletas de premios. Las gemas compran objetos especiales en la tienda.</p>"),
        new(360000300007, 360000200003,
            "I ran out of coins",
            "<p>Come back to the lobby every day for the <strong>daily bonus</strong>, and check the free bonus in the store: it comes back after a while.</p>\n"
            + "<p>Completing your daily missions also pays coins.</p>",
            "Me he quedado sin monedas",
            "<p>Vuelve al lobby cada día a por el <strong>bono diario</strong> y mira el bono gratis de la tienda: vuelve al cabo de un rato.</p>\n"
            + "<p>Completar tus misiones diarias también da monedas.</p>"),
        new(360000300008, 360000200004,
            "About pets",
            "<p>A <strong>pet</strong> goes with you into every match and gives you a small advantage. Equip one from the pets screen.</p>\n"
            + "<p>Pets use a little energy each match and grow more powerful as they level up; some abilities unlock only at higher levels.</p>",
            "Sobre las mascotas",
            "<p>Una <strong>mascota</strong> te acompaña en cada partida y te da una pequeña ventaja. Equipa una desde la pantalla de mascotas.</p>\n"
            + "<p>Las mascotas gastan un poco de energía en cada partida y se hacen más fuertes al subir de nivel; algunas habilidades solo se desbloquean en niveles altos.</p>"),
    ];

    /// <summary>An unknown locale reads the English texts.</summary>
    public static bool IsSpanish(string locale) => locale.StartsWith("es", StringComparison.OrdinalIgnoreCase);

    public static bool IsFor(string? label) => string.IsNullOrEmpty(label) || AllPlatforms.Contains(label, StringComparer.OrdinalIgnoreCase);
}

internal sealed record HelpCategory(long Id, string Name, string SpanishName, string Description, string SpanishDescription);

internal sealed record HelpSection(
    long Id, long CategoryId, string Name, string SpanishName, string Description, string SpanishDescription);

internal sealed record HelpArticle(long Id, long SectionId, string Title, string Body, string SpanishTitle, string SpanishBody);
