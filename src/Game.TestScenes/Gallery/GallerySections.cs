/*
 * Builds the gallery's three buttons and its card of multilingual text. Click handlers are
 * attached while building and act later, on the button's own node or on the audio device passed
 * in. The scene loads the tone and the music before calling this, and the handlers rely on that.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweens;
using static Veltrane.TestScenes.Gallery.GalleryKit;

namespace Veltrane.TestScenes.Gallery;

/// <summary>The gallery's buttons (hover and press tints, a punch tween, sound and music) and its labels in several scripts.</summary>
internal static class GallerySections
{
    public static void Buttons(Node root, IAudio audio)
    {
        var play = RaisedButton(root, "Play", 40, 200, Color.FromHex("#7BDE6A"), Color.FromHex("#3BB14F"), Color.FromHex("#2A8A3D"));
        play.Clicked += () =>
        {
            Log.Info("Gallery: Play clicked");
            // Completing the running punch first brings the node back to its resting scale;
            // otherwise quick repeated clicks would start the next punch from a scale caught
            // midway.
            play.Node.KillTweens(complete: true);
            play.Node.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.4f);
        };

        var sound = RaisedButton(root, "Sound", 380, 200, Color.FromHex("#FF9A6B"), Color.FromHex("#FF6F47"), Color.FromHex("#D9502F"));
        sound.Clicked += () =>
        {
            Log.Info("Gallery: Sound clicked");
            audio.PlaySound(GalleryScene.ToneSound);
        };

        var music = RaisedButton(root, "Music", 720, 200, Color.FromHex("#74BDF2"), Color.FromHex("#3E8FE6"), Color.FromHex("#2B3E66"));
        music.Clicked += () =>
        {
            // One button toggles: the device's own state decides, so no separate flag can drift
            // from it. The log below reads the state again, after the change.
            if (audio.IsMusicPlaying)
                audio.PauseMusic();
            else
                audio.ResumeMusic();
            Log.Info($"Gallery: Music clicked, playing: {audio.IsMusicPlaying}");
        };
    }

    public static void Labels(Node root)
    {
        var card = Place(root, "Labels", 40, 420, 1000, 400);
        Panel(card, Cream, 40);
        string[] lines =
        [
            "Français : Ça marche très bien, œuvre",
            "Ελληνικά: Καλώς ορίσατε! Αποδοχή",
            "Български: Добре дошли! Приемане",
            "Čeština · Română: Přijmout, Acceptați",
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            // Rows are 64 high and start at 24, so the four tops are 24, 88, 152 and 216 and the
            // last one ends at 280, just above the paragraph at 284. A fifth line would overlap
            // it.
            var row = Place(card, $"Line{i}", 40, 24 + i * 64, 920, 64);
            Text(row, "Text", lines[i], 44, Ink, HorizontalTextAlignment.Left);
        }

        var wrap = Place(card, "Paragraph", 40, 284, 920, 100);
        var paragraph = Text(wrap, "Text", "Magyar: A játék folytatásához meg kell erősítenie, hogy elfogadja az Általános Szerződési Feltételeinket.", 32, Color.FromHex("#7A6FA8"), HorizontalTextAlignment.Left);
        paragraph.WordWrap = true;
    }

    /// <summary>A raised button: a darker edge under a gradient face, with a highlight band and a label.</summary>
    private static Button RaisedButton(Node root, string text, float x, float y, Color top, Color bottom, Color edge)
    {
        var node = Place(root, text, x, y, 320, 160);
        var edgeImage = node.AddComponent<Image>();
        edgeImage.Color = edge;
        edgeImage.CornerRadius = 48;

        var face = node.AddChild("Face").Stretch();
        // The face is 12 units shorter than the 160-unit node and moved up by 6, half of that. Its
        // top stays flush with the node and the whole 12 units show as the dark edge below.
        face.SizeDelta = new Vector2(0, -12);
        face.AnchoredPosition = new Vector2(0, 6);
        var faceImage = Panel(face, top, bottom, 48);
        faceImage.RaycastTarget = false;

        var shine = Place(face, "Shine", 24, 10, 272, 40);
        Panel(shine, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0.05f), 20);
        Text(face, "Label", text, 60, Color.White);

        var button = node.AddComponent<Button>();
        // The button sits on the outer node but tints the face, so the dark edge keeps its colour
        // in every state.
        button.TargetGraphic = faceImage;
        button.Colors = new ButtonColors(Color.White, Color.FromHex("#E8E8FF"), Color.FromHex("#B8B8C8"), Color.FromHex("#808080"));
        return button;
    }
}
