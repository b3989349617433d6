/*
 * Renders the theme pictures and the icon and particle sheets, saves them as PNG files and reads
 * each one back to check its size. Textures are collected in a list first and written in one loop
 * at the end. Each sheet is a PixelCanvas onto which finished textures are stamped pixel by pixel.
 * Nothing judges how the art looks; the test fails only when drawing, saving or reading goes
 * wrong.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using VeltraneLab;

namespace Game.Tests.Art;

/// <summary>
/// Writes every theme picture and sheets of the icons (on white round buttons, at 96 and 136 px)
/// and particles to artifacts/art/, so the art can be looked at without starting the game.
/// </summary>
public class ArtPreview
{
    [Fact]
    public void Every_picture_is_written_as_a_readable_png_under_artifacts()
    {
        var folder = Path.Combine(ArtFixtures.RepositoryRoot, "artifacts", "art");
        var written = new List<(string Path, Texture Texture)>();
        foreach (var theme in ArtFixtures.ThemeRecipes())
        {
            // Entry 0 is the theme's id. Background before cover is the order ThemeSheet relies on
            // to pair the pictures.
            foreach (var recipe in new[] { (JsonElement)theme[1], (JsonElement)theme[2] })
            {
                var texture = PicturePainter.Draw(PictureRecipeReader.Read(recipe));
                written.Add((Path.Combine(folder, texture.Name + ".png"), texture));
            }
        }

        // Must come before the other sheets: ThemeSheet receives everything in the list so far,
        // which at this point is only the theme pictures.
        written.Add((Path.Combine(folder, "themes.png"), ThemeSheet(written.Select(w => w.Texture).ToList())));
        written.Add((Path.Combine(folder, "icons-96.png"), IconSheet(96)));
        written.Add((Path.Combine(folder, "icons-136.png"), IconSheet(136)));
        written.Add((Path.Combine(folder, "particles.png"), ParticleSheet()));

        foreach (var (path, texture) in written)
        {
            Assert.True(PngWriter.Save(texture, path), path);
            var (width, height, _) = PngReader.Read(File.ReadAllBytes(path));
            Assert.Equal((texture.Width, texture.Height), (width, height));
        }
    }

    // Every background at a quarter of its size, each with its cover at half size below it.
    private static Texture ThemeSheet(IReadOnlyList<Texture> pictures)
    {
        const int gap = 8;
        var columns = pictures.Count / 2;
        // The slots of 270 x 480 fit a 1080 x 1920 background shrunk by 4, and the 256 below them
        // fits a cover 512 high shrunk by 2.
        var canvas = new PixelCanvas(gap + columns * (270 + gap), gap + 480 + gap + 256 + gap, "themes");
        canvas.Clear(Color.FromHex("#33333A"));
        for (var k = 0; k < columns; k++)
        {
            var left = gap + k * (270 + gap);
            Stamp(canvas, Shrink(pictures[k * 2], 4), left, gap);
            Stamp(canvas, Shrink(pictures[k * 2 + 1], 2), left, gap + 480 + gap);
        }

        return canvas.Texture;
    }

    private static Texture Shrink(Texture picture, int factor)
    {
        // Integer division drops any right or bottom pixels that do not fill a whole block.
        int width = picture.Width / factor, height = picture.Height / factor;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    // Averages one channel over a block of factor x factor pixels, rounding down.
                    // With factor 2, the values 10, 20, 30 and 41 sum to 101 and give 25.
                    var sum = 0;
                    for (var j = 0; j < factor; j++)
                    {
                        for (var i = 0; i < factor; i++)
                            sum += picture.Pixels[((y * factor + j) * picture.Width + x * factor + i) * 4 + c];
                    }

                    pixels[(y * width + x) * 4 + c] = (byte)(sum / (factor * factor));
                }
            }
        }

        return new Texture(width, height, pixels);
    }

    // Each icon on a white round button, over a light and a dark ground.
    private static Texture IconSheet(int size)
    {
        var names = Enum.GetValues<IconName>();
        // Adding columns - 1 rounds the row count up, so 9 icons need (9 + 7) / 8 = 2 rows. A cell
        // is half as large again as the icon, which leaves room for the button and its shadow.
        int cell = size * 3 / 2, columns = 8, rows = (names.Length + columns - 1) / columns;
        var canvas = new PixelCanvas(columns * cell, rows * cell * 2, $"icons-{size}");
        canvas.Clear(Color.FromHex("#F2A29A"));
        // The canvas is twice as tall as the grid, and this darkens its lower half.
        canvas.FillRect(0, rows * cell, columns * cell, rows * cell, Color.FromHex("#2B3E66"));
        for (var k = 0; k < names.Length; k++)
        {
            // k / columns is an integer division that gives the row, and adding 0.5 moves to the
            // middle of the cell.
            float cx = (k % columns + 0.5f) * cell, cy = (k / columns + 0.5f) * cell;
            var button = new CircleShape(cx, cy, size * 0.62f);
            // The shadow is drawn before the button, which would otherwise be darkened by it.
            canvas.DrawShadow(button, Color.FromHex("#4A4F8C").WithAlpha(0.35f), size * 0.06f, new Vector2(0, size * 0.05f));
            canvas.Fill(button, Color.White);
            var icon = IconLibrary.Get(names[k], size);
            Stamp(canvas, icon, (int)cx - size / 2, (int)cy - size / 2);
            // The second copy lies one grid height lower, directly on the dark ground with no
            // button behind it.
            Stamp(canvas, icon, (int)cx - size / 2, (int)cy - size / 2 + rows * cell);
        }

        return canvas.Texture;
    }

    private static Texture ParticleSheet()
    {
        var sprites = Enum.GetValues<ParticleSprite>();
        var canvas = new PixelCanvas(sprites.Length * 80, 80, "particles");
        canvas.Clear(Color.FromHex("#1B2540"));
        // Particles sit in cells 80 wide with a margin of 8, which leaves 64 for the sprite.
        for (var k = 0; k < sprites.Length; k++)
            Stamp(canvas, IconLibrary.GetParticle(sprites[k]), k * 80 + 8, 8);
        return canvas.Texture;
    }

    private static void Stamp(PixelCanvas canvas, Texture picture, int left, int top)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var i = (y * picture.Width + x) * 4;
                var p = picture.Pixels;
                // Fully transparent pixels are skipped. The rest are blended, not copied, so soft
                // edges mix with the ground already drawn.
                if (p[i + 3] > 0)
                    canvas.BlendPixel(left + x, top + y, new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f));
            }
        }
    }
}
