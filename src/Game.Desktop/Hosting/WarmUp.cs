using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Tweens;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Runs the engine's common code once on a worker thread while the window opens (which keeps the
/// game loop thread waiting for a good 100 ms): a small headless scene of the usual components is
/// built, laid out, animated and drawn into nothing, so the first real frame finds that code
/// compiled. Touches no game code, no files and no window.
/// </summary>
public static class WarmUp
{
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            var world = new World(TimeProvider.System, new FixedTextMeasurer(), NullRenderer.Instance);
            var scene = world.Scenes.CreateScene("WarmUp");
            Build(scene.Root);
            for (var i = 0; i < 3; i++)
                world.Step(1f / 60f);
            RaylibRenderer.WarmUp();
        }
        catch (Exception e)
        {
            // Only speed is at stake here; the game itself reports its own failures.
            Log.Info($"Start-up warm-up skipped: {e.GetType().Name}");
        }
    }

    /// <summary>
    /// On the game loop thread, window open, while the game's world is still being built: the same
    /// scene drawn twice through the window's renderer into the back buffer (never shown: the next
    /// frame clears it), so the first real frame finds the drawing code and the GL driver's state
    /// combinations ready.
    /// </summary>
    public static void Draw(IRenderer renderer, ITextMeasurer measurer, Vector2 screen)
    {
        try
        {
            var world = new World(TimeProvider.System, measurer, renderer);
            world.SetScreenSize(screen);
            Build(world.Scenes.CreateScene("WarmUp").Root);
            for (var i = 0; i < 2; i++)
                world.Step(1f / 60f);
        }
        catch (Exception e)
        {
            Log.Info($"Start-up drawing warm-up skipped: {e.GetType().Name}");
        }
    }

    private static void Build(Node root)
    {
        var panel = root.AddChild("Panel").Stretch();
        var image = panel.AddComponent<Image>();
        image.CornerRadius = 24;
        panel.AddComponent<GradientEffect>().SetColors(Color.White, Color.Black);
        var layout = panel.AddComponent<VerticalLayout>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            var row = panel.AddChild("Row");
            row.AddComponent<LayoutElement>().PreferredHeight = 80;
            var label = row.AddComponent<Label>();
            label.Text = "Warm up the label layout";
            label.WordWrap = true;
            label.CapHeightCentering = true;
            label.HorizontalAlignment = HorizontalTextAlignment.Center;
            label.VerticalAlignment = VerticalTextAlignment.Middle;
        }

        var button = root.AddChild("Button");
        button.SizeDelta = new Vector2(200, 100);
        button.AddComponent<Image>().FillMethod = FillMethod.Radial360;
        button.AddComponent<Button>();
        button.ScaleTo(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        button.AddComponent<Image>();

        var scroll = ScrollView.Create(root);
        scroll.Content!.AddChild("Item").AddComponent<Image>();
        var particles = root.AddChild("Particles").AddComponent<ParticleEmitter>();
        particles.RateOverTime = 60;
    }
}
