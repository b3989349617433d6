/*
 * Draws a coin into a new square texture through the renderer's bake callback and returns that
 * texture, which the gallery header then shows as a plain image. The callback paints back to
 * front: gradient disc, translucent ring, then star, so changing the order would cover the
 * details.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Veltrane.TestScenes.Gallery;

/// <summary>A coin icon drawn once on the GPU into a picture (a render texture), then shown as an ordinary image.</summary>
internal static class BakedCoin
{
    public const int Size = 128;

    public static Texture Bake(RaylibRenderer renderer)
    {
        var texture = new Texture(Size, Size, name: "gallery-coin");
        renderer.Bake(texture, r =>
        {
            // A 4-pixel margin leaves a 120-pixel square; a radius of half its width, 60, rounds
            // it into a full circle.
            var full = new Rect(4, 4, Size - 8, Size - 8);
            r.DrawQuad(new QuadCommand
            {
                Transform = Matrix3x2.Identity, Rect = full, Radii = new Vector4(full.Width / 2),
                Color = Color.FromHex("#F29A1F"), Gradient = GradientDirection.Vertical, GradientColor = Color.FromHex("#FFE27A"),
            });
            // The ring is inset by 18, so it is 92 pixels wide with radius 46.
            r.DrawQuad(new QuadCommand
            {
                Transform = Matrix3x2.Identity, Rect = new Rect(18, 18, Size - 36, Size - 36), Radii = new Vector4((Size - 36) / 2f),
                Color = Color.White.WithAlpha(0.6f), Outline = 6,
            });
            r.DrawText(new TextCommand { Transform = Matrix3x2.Identity, Position = new Vector2(38, 104), Text = "★", FontSize = 64, Color = Color.White });
        });
        return texture;
    }
}
