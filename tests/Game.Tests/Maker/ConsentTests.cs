/*
 * Checks the consent dialog from the request that opens it to the stored answer. The helpers Show
 * and Dialog start a stage, send ShowGDPRConsent to the VeltraneManager object and step the host
 * until the dialog exists. Tests then click, press keys or read its labels, and look at the
 * preferences, the opened addresses or the scene. The request opens a dialog only while no consent
 * is stored, so a test that needs one must start from preferences without it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Storage;
using Game.Tests.Fixtures;
using Veltrane;

namespace Game.Tests.Maker;

public class ConsentTests
{
    /// <summary>
    /// Counts its saves, which lets a test tell a value that was committed from one that was merely
    /// set.
    /// </summary>
    private readonly FakePreferences _preferences = new();

    /// <summary>
    /// The language is taken from the front of the culture name, and both "de-DE" and the form
    /// "el_GR.UTF-8" are understood. Serbian in Latin script shares the Croatian text. Japanese has
    /// no text of its own and an empty culture names no language, so both get English.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Herzlich willkommen!", "Akzeptieren", "Um weiter spielen zu können, müssen Sie bestätigen, dass Sie unseren Nutzungsbedingungen zustimmen und unsere Datenschutzrichtlinie gelesen haben")]
    [InlineData("ja-JP", "Welcome!", "Accept", "To continue playing, you need to confirm that you agree to our Terms of Service and have read our Privacy Policy")]
    [InlineData("", "Welcome!", "Accept", "To continue playing, you need to confirm that you agree to our Terms of Service and have read our Privacy Policy")]
    [InlineData("hr-HR", "Dobrodošli!", "Prihvati", "Da biste nastavili reprodukciju, morate potvrditi prihvaćanje naših Uvjeta pružanja usluge i pročitajte naše Pravila o privatnosti")]
    [InlineData("sr-Latn-RS", "Dobrodošli!", "Prihvati", "Da biste nastavili reprodukciju, morate potvrditi prihvaćanje naših Uvjeta pružanja usluge i pročitajte naše Pravila o privatnosti")]
    [InlineData("el_GR.UTF-8", "Καλώς ορίσατε!", "Αποδοχή", "Για να συνεχίσετε να παίζετε, πρέπει να επιβεβαιώσετε ότι συμφωνείτε με τους Όρους Παροχής Υπηρεσιών και να διαβάσετε την Πολιτική Προστασίας Προσωπικών Δεδομένων")]
    public void The_dialog_speaks_the_device_language_or_english(string culture, string welcome, string accept, string description)
    {
        var dialog = Show(culture);

        // The order is that of the labels in the dialog: welcome, description, then the accept
        // text twice. PlainText leaves out the link and colour tags.
        Assert.Equal([welcome, description, accept, accept], dialog.Texts.Select(t => t.PlainText));
    }

    [Fact]
    public void The_links_are_blue_and_their_ids_are_the_two_addresses()
    {
        var dialog = Show("en-GB");

        // The link id is the address itself, which is why a click can open it without a lookup.
        // Text is compared here, not PlainText, so that the tags count.
        Assert.Equal(
            $"To continue playing, you need to confirm that you agree to our <link=\"{MakerStage.Terms}\"><color=#1A88FF>Terms of Service</color></link> and have read our <link=\"{MakerStage.Privacy}\"><color=#1A88FF>Privacy Policy</color></link>",
            dialog.Texts[1].Text);
    }

    /// <summary>
    /// The reference height stays 400 while the width depends on the window's shape: 455 for 1080
    /// by 1920, and 410 for the taller 1080 by 2400.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 455)]
    [InlineData(1080, 2400, 410)]
    public void The_dialog_is_laid_out_for_its_reference_resolution(int width, int height, float referenceWidth)
    {
        Assert.Equal(new Vector2(referenceWidth, 400f), GDPRCanvas.ReferenceResolution(new Vector2(width, height)));

        var dialog = Show("en", new Vector2(width, height));

        // Matched to the window's width: the surface is the reference width wide, scaled up to the canvas.
        var surface = dialog.Surface!;
        Assert.Equal(referenceWidth, surface.SizeDelta.X, 3);
        Assert.Equal(dialog.World!.CanvasSize.X, referenceWidth * surface.LocalScale.X, 2);
    }

    [Fact]
    public void A_click_on_a_link_opens_its_address_and_a_click_beside_the_links_nothing()
    {
        var stage = MakerStage.Start(_preferences, culture: "en");
        var description = Dialog(stage).Texts[1];
        // Both points are searched on the live label, so the test does not depend on where the
        // text wraps.
        var (privacy, plain) = FindPoints(description, MakerStage.Privacy);

        // The plain point is clicked first; after a link click, the list of opened addresses could
        // no longer be expected to be empty.
        stage.Host.Click(plain);
        Assert.Empty(stage.Opened);
        stage.Host.Click(privacy);

        Assert.Equal([MakerStage.Privacy], stage.Opened);
    }

    [Fact]
    public void Accepting_stores_and_commits_the_consent_removes_the_dialog_and_later_requests_do_nothing()
    {
        var stage = MakerStage.Start(_preferences, culture: "en");
        var dialog = Dialog(stage);
        // Back must not close the dialog, since that would be a way around the answer. Two steps
        // give a removal time to show.
        stage.Host.Back();
        stage.Host.Step(2);
        Assert.False(dialog.Node.IsDestroyed);

        stage.Host.Click(dialog.Buttons[0].Node);
        stage.Host.Step();

        Assert.Equal(1, _preferences.GetInt(GDPRManager.ConsentKey));
        // One save means that accepting commits by itself and does so once.
        Assert.Equal(1, _preferences.SaveCount);
        Assert.True(dialog.Node.IsDestroyed);
        Assert.Null(stage.World.Scenes.FindFirst<GDPRManager>());
        // The same request that opened the dialog is sent again; with the consent stored it must
        // leave the scene without a canvas.
        stage.Send("VeltraneManager", "ShowGDPRConsent");
        stage.Host.Step();
        Assert.Null(stage.World.Scenes.FindFirst<GDPRCanvas>());
    }

    [Fact]
    public void The_dialog_takes_every_key_and_the_pointer_while_it_is_up()
    {
        var stage = MakerStage.Start(_preferences, culture: "en");
        var dialog = Dialog(stage);

        // True means the key was consumed, so it does not travel on to the game below.
        Assert.True(dialog.OnKeyDown(Key.Escape));
        Assert.True(dialog.OnText('a'));
        // The middle of the window (over the game) hits the dialog's own nodes.
        var hit = stage.World.Input.Raycast(new Vector2(40f, 40f));
        Assert.NotNull(hit);
        // The hit may be any nested node, so the comparison is made with the top node above it.
        Assert.Equal(GDPRCanvasBuilder.TemplateName, TopNode(hit!).Name);
    }

    [Fact]
    public void A_consent_accepted_just_before_a_kill_is_on_disk()
    {
        var folder = Directory.CreateTempSubdirectory("consent-");
        try
        {
            var file = Path.Combine(folder.FullName, PreferencesStore.DefaultFileName);
            // The fake clock is never moved forward, so a save that waits for time to pass would
            // not reach the file.
            var stage = MakerStage.Start(new PreferencesStore(file, new Microsoft.Extensions.Time.Testing.FakeTimeProvider()), culture: "en");
            stage.Host.Click(Dialog(stage).Buttons[0].Node);

            // Nothing else is saved: a new process reads only what is on disk.
            var reopened = new PreferencesStore(file, new Microsoft.Extensions.Time.Testing.FakeTimeProvider());
            Assert.Equal(1, reopened.GetInt(GDPRManager.ConsentKey));
            var next = MakerStage.Start(reopened, culture: "en");
            Assert.Null(next.World.Scenes.FindFirst<GDPRCanvas>());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private GDPRCanvas Show(string culture, Vector2? screen = null) => Dialog(MakerStage.Start(_preferences, culture: culture, screen: screen));

    /// <summary>
    /// Needs a stage without stored consent. The dialog is looked up after two steps, and a missing
    /// one throws here instead of failing later on a null.
    /// </summary>
    private static GDPRCanvas Dialog(MakerStage stage)
    {
        stage.Send("VeltraneManager", "ShowGDPRConsent");
        stage.Host.Step(2);
        return stage.World.Scenes.FindFirst<GDPRCanvas>() ?? throw new InvalidOperationException("no consent dialog");
    }

    private static Node TopNode(Node node)
    {
        // Climbs while the parent has a parent of its own, so the result is the node directly
        // below the root, or the node itself if it is already that high.
        while (node.Parent is { Parent: not null } parent)
            node = parent;
        return node;
    }

    // A point over the link to the address and a point on the text beside every link, searched over the label's rectangle.
    private static (Vector2 Link, Vector2 Plain) FindPoints(Label label, string address)
    {
        Vector2? link = null, plain = null;
        var rect = label.Node.Rect;
        // Samples every 4 units, starting 2 inside the edge, which is fine enough to hit a line of
        // text.
        for (var y = rect.Y + 2f; y < rect.YMax; y += 4f)
        {
            for (var x = rect.X + 2f; x < rect.XMax; x += 4f)
            {
                // The grid is in the label's own coordinates, while LinkAt and the host's click
                // take points in world space.
                var point = label.Node.TransformPoint(new Vector2(x, y));
                var id = label.LinkAt(point);
                if (id == address)
                    link ??= point;
                else if (id == null && plain == null && Math.Abs(y - rect.Center.Y) < rect.Height / 4f)
                    plain = point;
            }
        }

        return (link ?? throw new InvalidOperationException("no link"), plain ?? throw new InvalidOperationException("no plain text"));
    }
}
