/*
 * Holds built-in wording by text key and then by locale code, for use when the text tables have no
 * answer. LocalizationHelper calls Build once, in a static field initializer, and keeps the
 * result. Its GetLocale asks the text tables first, then lower-cases the requested key and looks
 * here, trying the current locale code, then "en", and returning the key itself if the key is
 * unknown. Build lower-cases the outer keys to match that lookup, while the locale codes inside
 * stay case-sensitive. Keys can therefore be written here in any casing, but two that differ only
 * in casing make ToDictionary throw, and LocalizationHelper then fails to initialize.
 */
namespace Quorrel.Support;

// The texts that start-up errors, connection notices and the terms dialog need before any text table has arrived.
internal static class FallbackTexts
{
    /// <summary>The table by key in lower case, which is how it is looked up.</summary>
    public static Dictionary<string, Dictionary<string, string>> Build() =>
        Texts().ToDictionary(entry => entry.Key.ToLowerInvariant(), entry => entry.Value, StringComparer.Ordinal);

    /// <summary>
    /// Each entry carries "en", the last locale tried, so a missing translation shows English: with
    /// locale code "fr", the disk space message has no "fr" text and comes out in English. Keep
    /// that rule when adding an entry, or players in other locales see the bare key. Repeating a
    /// key in the same casing does not throw, since the indexer lets the later entry replace the
    /// earlier one. The {0} in the disk space message is filled from the arguments given to
    /// GetLocale. The two url entries start with "/", which is how TermsOfServiceSettings.Resolve
    /// recognises a path that needs the host put in front.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> Texts() => new(StringComparer.Ordinal)
    {
        ["System.Errors.GenericTitle"] = new() { ["en"] = "Oooops", ["ar"] = "عذرًا" },
        ["System.Errors.NotEnoughDiskSpace"] = new()
        {
            ["en"] = "Not enough disk space, the game needs at least {0} MB on your internal or extenal storage.\nPlease free up some space and try again.",
            ["es"] = "No hay espacio suficiente: el juego necesita al menos {0} MB en el almacenamiento interno o externo.\nLibera algo de espacio e inténtalo de nuevo.",
            ["pt"] = "Não há espaço suficiente: o jogo precisa de pelo menos {0} MB no armazenamento interno ou externo.\nLiberte algum espaço e tente novamente.",
            ["it"] = "Spazio insufficiente: il gioco ha bisogno di almeno {0} MB nella memoria interna o esterna.\nLibera un po' di spazio e riprova.",
            ["ar"] = "لا توجد مساحة كافية، تحتاج اللعبة إلى {0} ميغابايت على الأقل في الذاكرة الداخلية أو الخارجية.\nيرجى تحرير بعض المساحة والمحاولة مرة أخرى.",
        },
        ["connection.error.popup.title"] = new()
        {
            ["en"] = "Oops! Something seems to have gone wrong...",
            ["es"] = "¡Vaya! Parece que algo ha salido mal...",
            ["fr"] = "Oups ! Quelque chose s'est mal passé...",
            ["it"] = "Ops! Sembra che qualcosa sia andato storto...",
            ["br"] = "Ops! Parece que algo deu errado...",
            ["ar"] = "عذرًا! يبدو أن خطأً ما قد حدث...",
        },
        ["connection.error.default"] = new()
        {
            ["en"] = "Oops, we see your connection is not stable :( Please check your wifi and try not to have other apps open when you are playing to improve your experience. Now hit the \"Reconnect\" button.",
            ["es"] = "Vaya, tu conexión no es estable :( Revisa tu wifi e intenta no tener otras aplicaciones abiertas mientras juegas. Ahora pulsa el botón \"Reconectar\".",
            ["fr"] = "Oups, votre connexion n'est pas stable :( Vérifiez votre wifi et évitez d'ouvrir d'autres applications pendant que vous jouez. Appuyez maintenant sur le bouton \"Se reconnecter\".",
            ["it"] = "Ops, la tua connessione non è stabile :( Controlla il wifi e cerca di non tenere aperte altre app mentre giochi. Ora premi il pulsante \"Riconnetti\".",
            ["br"] = "Ops, sua conexão não está estável :( Verifique seu wifi e tente não deixar outros apps abertos enquanto joga. Agora toque no botão \"Reconectar\".",
            ["ar"] = "عذرًا، اتصالك غير مستقر :( يرجى التحقق من الواي فاي وتجنب فتح تطبيقات أخرى أثناء اللعب. اضغط الآن على زر \"إعادة الاتصال\".",
        },
        ["System.Errors.ExternalStorageUnhautorizedDenyedTitle"] = new()
        {
            ["en"] = "Can you accept the permission?",
            ["es"] = "¿Puedes aceptar el permiso?",
            ["pt"] = "Pode aceitar a permissão?",
            ["it"] = "Puoi accettare l'autorizzazione?",
        },
        ["System.Errors.ExternalStorageUnhautorizedDenyedRememberedTitle"] = new()
        {
            ["en"] = "Activate the permits to save your progress",
            ["es"] = "Activa los permisos para guardar tu progreso",
            ["pt"] = "Ative as permissões para guardar o seu progresso",
            ["it"] = "Attiva le autorizzazioni per salvare i tuoi progressi",
        },
        ["System.Errors.ExternalStorageUnauthorized"] = new()
        {
            ["en"] = "It is important that you do it to be able to save the progress in the game",
            ["es"] = "Es importante que lo hagas para poder guardar tu progreso en el juego",
            ["pt"] = "É importante que o faça para poder guardar o progresso no jogo",
            ["it"] = "È importante farlo per poter salvare i progressi nel gioco",
        },
        ["System.Info.ExternalStorageUnauthorizedRemembered"] = new()
        {
            ["en"] = "How to do it? Go to the options of the app, click on permissions and accept the storage permission.",
            ["es"] = "¿Cómo hacerlo? Ve a las opciones de la aplicación, pulsa en permisos y acepta el permiso de almacenamiento.",
            ["pt"] = "Como fazer? Vá às opções da aplicação, toque em permissões e aceite a permissão de armazenamento.",
            ["it"] = "Come fare? Vai nelle opzioni dell'app, tocca autorizzazioni e accetta l'autorizzazione alla memoria.",
        },
        ["System.Buttons.ExternalStorageUnhautorizedAccept"] = new()
        {
            ["en"] = "Accept to play", ["es"] = "Aceptar para jugar", ["pt"] = "Aceitar para jogar", ["it"] = "Accetta per giocare",
        },
        ["System.Buttons.ExternalStorageUnhautorizedAcceptRemembered"] = new()
        {
            ["en"] = "Go to options", ["es"] = "Ir a opciones", ["pt"] = "Ir para opções", ["it"] = "Vai alle opzioni",
        },
        ["System.Buttons.Accept"] = new() { ["en"] = "Accept", ["es"] = "Aceptar", ["ar"] = "قبول" },
        ["System.Buttons.Cancel"] = new() { ["en"] = "Cancel", ["es"] = "Cancelar", ["ar"] = "إلغاء" },
        ["System.Buttons.Continue"] = new() { ["en"] = "Continue", ["es"] = "Continuar", ["ar"] = "متابعة" },
        ["System.Buttons.ExitGame"] = new() { ["en"] = "Exit Game", ["es"] = "Salir del juego", ["ar"] = "الخروج من اللعبة" },
        ["System.Buttons.TryAgain"] = new() { ["en"] = "Try Again", ["es"] = "Reintentar", ["ar"] = "حاول مرة أخرى" },
        ["system.tos.url"] = new() { ["en"] = "/cdn/en-gb/page/terms-and-conditions", ["es"] = "/cdn/es-es/pagina/terminos-y-condiciones" },
        ["system.privacy.url"] = new()
        {
            ["en"] = "/cdn/en-gb/page/terms-and-conditions?part=privacy", ["es"] = "/cdn/es-es/pagina/terminos-y-condiciones?part=privacy",
        },
        ["system.tos.title"] = new() { ["en"] = "Important", ["es"] = "Importante", ["ar"] = "مهم" },
        ["system.tos.message"] = new()
        {
            ["en"] = "To continue playing, you need to accept our Terms of Service and Privacy Policy.",
            ["es"] = "Para seguir jugando, debes aceptar nuestras Condiciones del servicio y nuestra Política de privacidad.",
            ["it"] = "Per continuare a giocare, devi accettare i nostri Termini di servizio e la nostra Informativa sulla privacy.",
            ["fr"] = "Pour continuer à jouer, vous devez accepter nos Conditions d'utilisation et notre Politique de confidentialité.",
            ["ar"] = "لمتابعة اللعب، عليك قبول شروط الخدمة وسياسة الخصوصية.",
        },
        ["system.tos.button"] = new()
        {
            ["en"] = "Terms of service", ["es"] = "Condiciones del servicio", ["it"] = "Termini di servizio",
            ["fr"] = "Conditions d'utilisation", ["ar"] = "شروط الخدمة",
        },
        ["system.privacy.button"] = new()
        {
            ["en"] = "Privacy policy", ["es"] = "Política de privacidad", ["it"] = "Informativa sulla privacy",
            ["fr"] = "Politique de confidentialité", ["ar"] = "سياسة الخصوصية",
        },
    };
}
