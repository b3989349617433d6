/*
 * Supplies the wording of the consent dialog in 14 languages, held in three tables keyed by
 * DeviceLanguage. The GDPRManager constructor copies the welcome and accept tables into its own
 * dictionaries and runs the five-part descriptions through DescriptionTemplate, which joins the
 * parts in order and wraps the second and fourth as links. The addresses are not known here, so
 * the joined text keeps placeholders until the manager's DescriptionText replaces them. The three
 * tables must cover the same languages, because the manager checks only the welcome table before
 * it reads all three. DescriptionTemplate reads indexes 0 to 4, so a row with fewer than five
 * parts throws; a sentence that ends with its second link needs an empty last part.
 */
namespace Veltrane;

/// <summary>The consent dialog's texts, built into the game: welcome, accept and the description around its two links.</summary>
internal static class GDPRTexts
{
    /// <summary>
    /// Both links of a description get this colour through Link, in every language, so changing it
    /// here recolours them all.
    /// </summary>
    public const string LinkColor = "#1A88FF";

    /// <summary>
    /// The keys of this table decide which languages the dialog can appear in: GDPRManager.Awake
    /// switches from its default, English, only when the device's language is found here. Unknown
    /// has no row, so a culture such as "ja-JP" leaves the dialog in English, and the English row
    /// must therefore stay in all three tables. A language added only here would be selected and
    /// then throw a KeyNotFoundException when its description or accept text is looked up.
    /// </summary>
    public static readonly IReadOnlyDictionary<DeviceLanguage, string> Welcome = new Dictionary<DeviceLanguage, string>
    {
        [DeviceLanguage.English] = "Welcome!",
        [DeviceLanguage.French] = "Bienvenue!",
        [DeviceLanguage.German] = "Herzlich willkommen!",
        [DeviceLanguage.Spanish] = "¡Bienvenido!",
        [DeviceLanguage.Italian] = "Benvenuto!",
        [DeviceLanguage.Dutch] = "Welkom!",
        [DeviceLanguage.Portuguese] = "Bem vinda!",
        [DeviceLanguage.Polish] = "Witamy!",
        [DeviceLanguage.Greek] = "Καλώς ορίσατε!",
        [DeviceLanguage.Hungarian] = "Üdvözöljük!",
        [DeviceLanguage.Bulgarian] = "Добре дошли!",
        [DeviceLanguage.Romanian] = "Bine ati venit!",
        [DeviceLanguage.Czech] = "Vítejte!",
        [DeviceLanguage.SerboCroatian] = "Dobrodošli!",
    };

    /// <summary>
    /// The manager puts the same accept text into two of the dialog's text fields, so one entry
    /// serves both. The lookup has no fallback of its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<DeviceLanguage, string> Accept = new Dictionary<DeviceLanguage, string>
    {
        [DeviceLanguage.English] = "Accept",
        [DeviceLanguage.French] = "Accepter",
        [DeviceLanguage.German] = "Akzeptieren",
        [DeviceLanguage.Spanish] = "Aceptar",
        [DeviceLanguage.Italian] = "Accetta",
        [DeviceLanguage.Dutch] = "Accepteren",
        [DeviceLanguage.Portuguese] = "Aceitar",
        [DeviceLanguage.Polish] = "Akceptuj",
        [DeviceLanguage.Greek] = "Αποδοχή",
        [DeviceLanguage.Hungarian] = "Elfogadás",
        [DeviceLanguage.Bulgarian] = "Приемане",
        [DeviceLanguage.Romanian] = "Acceptați",
        [DeviceLanguage.Czech] = "Přijmout",
        [DeviceLanguage.SerboCroatian] = "Prihvati",
    };

    /// <summary>Before link 1, link 1, between, link 2, after.</summary>
    public static readonly IReadOnlyDictionary<DeviceLanguage, string[]> Description = new Dictionary<DeviceLanguage, string[]>
    {
        [DeviceLanguage.English] = ["To continue playing, you need to confirm that you agree to our ", "Terms of Service", " and have read our ", "Privacy Policy", ""],
        [DeviceLanguage.French] = ["Pour continuer à jouer, vous devez confirmer que vous acceptez nos ", "conditions d'utilisation", " et que vous avez lu notre ", "politique de confidentialité", ""],
        [DeviceLanguage.German] = ["Um weiter spielen zu können, müssen Sie bestätigen, dass Sie unseren ", "Nutzungsbedingungen zustimmen", " und unsere ", "Datenschutzrichtlinie", " gelesen haben"],
        [DeviceLanguage.Spanish] = ["Para continuar jugando, debe confirmar que acepta nuestros ", "Términos de Servicio", " y que ha leído nuestra ", "Política de Privacidad", ""],
        [DeviceLanguage.Italian] = ["Per continuare a giocare, è necessario confermare l'accettazione dei nostri ", "Termini di servizio", " e aver letto la nostra ", "Informativa sulla privacy", ""],
        [DeviceLanguage.Dutch] = ["Om door te spelen, moet je bevestigen dat je akkoord gaat met onze ", "Servicevoorwaarden", " en ons ", "Privacybeleid", " hebt gelezen"],
        [DeviceLanguage.Portuguese] = ["Para continuar jogando, você precisa confirmar que concorda com nossos ", "Termos de Serviço", " e leu nossa ", "Política de Privacidade", ""],
        [DeviceLanguage.Polish] = ["Aby kontynuować grę, musisz potwierdzić, że akceptujesz nasze ", "Warunki korzystania", " z usługi i zapoznasz się z naszą ", "Polityką prywatności", ""],
        [DeviceLanguage.Greek] = ["Για να συνεχίσετε να παίζετε, πρέπει να επιβεβαιώσετε ότι συμφωνείτε με τους ", "Όρους Παροχής", " Υπηρεσιών και να διαβάσετε την Πολιτική Προστασίας ", "Προσωπικών Δεδομένων", ""],
        [DeviceLanguage.Hungarian] = ["A játék folytatásához meg kell erősítenie, hogy elfogadja az ", "Általános Szerződési Feltételeinket", ", és elolvasta ", "adatvédelmi szabályzatunkat", ""],
        [DeviceLanguage.Bulgarian] = ["За да продължите да играете, трябва да потвърдите, че сте съгласни с ", "Общите ни условия", " и сте прочели нашата ", "Декларация за поверителност", ""],
        [DeviceLanguage.Romanian] = ["Pentru a continua să jucați, trebuie să confirmați că sunteți de acord cu ", "Termenii și condițiile", " și că ați citit ", "Politica noastră de confidențialitate", ""],
        [DeviceLanguage.Czech] = ["Chcete-li pokračovat v přehrávání, musíte potvrdit souhlas s našimi ", "smluvními podmínkami", " a přečíst si naše ", "zásady ochrany osobních údajů", ""],
        [DeviceLanguage.SerboCroatian] = ["Da biste nastavili reprodukciju, morate potvrditi prihvaćanje naših ", "Uvjeta pružanja usluge", " i pročitajte naše ", "Pravila o privatnosti", ""],
    };

    /// <summary>The description as rich text whose two links carry the placeholders "{1}" and "{2}" as ids.</summary>
    public static string DescriptionTemplate(string[] parts) =>
        parts[0] + Link("{1}", parts[1]) + parts[2] + Link("{2}", parts[3]) + parts[4];

    /// <summary>
    /// The id is passed in as an argument, so its braces land in the result literally and the later
    /// replacement can find them: for "{1}" the link's id becomes the terms of service address, for
    /// "{2}" the privacy policy address. That replacement runs over the whole description, so the
    /// visible wording must not contain either placeholder. The text is inserted unescaped.
    /// </summary>
    private static string Link(string id, string text) => $"<link=\"{id}\"><color={LinkColor}>{text}</color></link>";
}
