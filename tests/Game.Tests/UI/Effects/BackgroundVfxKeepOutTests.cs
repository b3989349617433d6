/*
 * Runs the shipped game headless and judges particle geometry straight from the render commands.
 * For each window size one game is started and settled, and then every background effect in turn
 * is written into the current theme object and rebuilt through the game screen. Frames are sampled
 * while it runs, with board and wheel measured anew for each sample.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class BackgroundVfxKeepOutTests
{
    // Every background effect runs for a few seconds on the game screen of the shipped game, in a
    // portrait and a landscape window: no particle that shows overlaps the board's panel or the
    // wheel's disc, while the effect still shows particles around them.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void Background_particles_never_cross_the_board_or_the_wheel(int width, int height)
    {
        var game = ShippedGame.Start();
        game.Host.World.SetScreenSize(new Vector2(width, height));
        game.Settle();
        var theme = ThemeController.Instance!.CurrentTheme;
        var board = game.Screen.Node.GetComponentInChildren<BoardBackdrop>()!;
        var wheel = game.Screen.LetterWheel!.Node;

        foreach (var effect in BackgroundVfxBuilder.Effects)
        {
            theme.BackgroundVfx = effect;
            game.Screen.UpdateBackgroundVfx();
            var shown = 0;
            for (var frame = 0; frame < 240; frame++)
            {
                game.Host.Step();
                // Looks at every eighth frame, from frame 0 on: 30 samples out of 240 frames.
                if (frame % 8 != 0)
                    continue;
                var panel = board.PanelRect!.Value.Transform(board.Board!.BoardContainer!.LocalToWorld);
                var disc = wheel.Rect.Transform(wheel.LocalToWorld);
                foreach (var command in game.Host.Renderer.LastFrame.OfType<ParticleCommand>())
                {
                    // Particles in local space grow with their transform. The length of its first
                    // row gives the scale whatever the rotation: a row of (0, 2) gives 2.
                    var scale = command.WorldSpace ? 1f : new Vector2(command.Transform.M11, command.Transform.M12).Length();
                    foreach (var particle in command.Particles.Span)
                    {
                        if (particle.Color.A * command.Alpha <= 0.002f)
                            continue;
                        var centre = command.WorldSpace ? particle.Position : Vector2.Transform(particle.Position, command.Transform);
                        // Half the size, lengthened by a stretch above 1 and used as a circle's
                        // radius: size 10, stretch 3 and scale 2 reach 30.
                        var reach = particle.Size * 0.5f * Math.Max(1f, particle.Stretch) * scale;
                        // A centre inside the panel clamps to itself, so its distance is 0 and any
                        // positive reach fails.
                        var nearest = Vector2.Clamp(centre, panel.Min, panel.Max);
                        Assert.False(Vector2.Distance(nearest, centre) < reach, $"{effect}: a particle at {centre} (reach {reach:0}) crosses the board {panel}");
                        Assert.False(Vector2.Distance(centre, disc.Center) < disc.Width / 2f + reach, $"{effect}: a particle at {centre} (reach {reach:0}) crosses the wheel {disc}");
                        shown++;
                    }
                }
            }

            Assert.True(shown > 0, $"{effect} showed no particle at all");
        }
    }
}
