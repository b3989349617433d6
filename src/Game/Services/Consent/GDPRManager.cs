using Engine;
using VeltraneLab;

namespace Veltrane;

/// <summary>
/// The consent dialog's manager, on the node "GDPRManager" (it survives scene changes): picks the
/// dialog's language from the device, builds the dialog from its template, and when the player
/// accepts stores "gdprconsent" = 1, commits the preferences at once (a crash right after must not
/// ask again) and removes the dialog and itself.
/// </summary>
public sealed class GDPRManager : Component
{
    public const string NodeName = "GDPRManager";

    public const string ConsentKey = "gdprconsent";

    private static GDPRManager? _live;
    private readonly MakerServices _services;

    public GDPRManager(MakerServices services)
    {
        _services = services;
        foreach (var (language, text) in GDPRTexts.Welcome)
            welcome[language] = text;
        foreach (var (language, text) in GDPRTexts.Accept)
            accept[language] = text;
        foreach (var (language, parts) in GDPRTexts.Description)
            description[language] = GDPRTexts.DescriptionTemplate(parts);
    }

    public DeviceLanguage GDPR_language { get; private set; } = DeviceLanguage.English;

    public Dictionary<DeviceLanguage, string> welcome { get; } = [];

    public Dictionary<DeviceLanguage, string> description { get; } = [];

    public Dictionary<DeviceLanguage, string> accept { get; } = [];

    /// <summary>The dialog on screen, once shown.</summary>
    public GDPRCanvas? Dialog { get; private set; }

    internal static GDPRManager? Live => _live is { } m && m.World != null && !m.Node.IsDestroyed && m.World == Engine.World.Current ? m : null;

    /// <summary>The description with the two addresses put in: the links' ids are the addresses.</summary>
    public string DescriptionText =>
        description[GDPR_language].Replace("{1}", _services.TermsOfServiceUrl, StringComparison.Ordinal).Replace("{2}", _services.PrivacyPolicyUrl, StringComparison.Ordinal);

    /// <summary>Stores the consent, commits it, and removes the dialog and this manager.</summary>
    public void Accept()
    {
        _services.Preferences.SetInt(ConsentKey, 1);
        try
        {
            _services.Preferences.Save();
        }
        catch (Exception e)
        {
            CommonLogger.LogError("Could not commit the consent: " + e.Message);
        }

        CommonLogger.Log("Consent accepted");
        Dialog?.Node.Destroy();
        Dialog = null;
        Node.Destroy();
    }

    protected override void Awake()
    {
        _live = this;
        Node.Name = NodeName;
        var language = DeviceLanguages.FromCulture(_services.DeviceCulture());
        if (welcome.ContainsKey(language))
            GDPR_language = language;
        if (World is { } world && Node.Scene?.Name != SceneManager.PersistentSceneName)
            world.Scenes.DontDestroyOnLoad(Node);
    }

    protected override void Start()
    {
        if (World is not { } world)
            return;
        var dialog = GDPRCanvasBuilder.Build(world);
        Dialog = dialog;
        var texts = dialog.Texts;
        texts[0].Text = welcome[GDPR_language];
        texts[1].Text = DescriptionText;
        texts[2].Text = accept[GDPR_language];
        texts[3].Text = accept[GDPR_language];
        dialog.Buttons[0].Clicked += Accept;
        CommonLogger.Log($"Consent dialog shown ({GDPR_language})");
    }
}
