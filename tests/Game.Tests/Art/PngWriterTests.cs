/*
 * Tests PngWriter from both ends: Encode by reading its bytes back with PngReader, and Save by
 * giving it a path it cannot write to. A failed save must return false and log one matching error
 * instead of throwing.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void A_picture_survives_encoding_byte_for_byte()
    {
        var canvas = new PixelCanvas(37, 23);
        // The stops run from transparent through opaque to half transparent, so the round trip
        // covers varying alpha as well as colour.
        canvas.FillRect(0, 0, 37, 23, Paint.Linear(Vector2.Zero, new Vector2(37, 23), GradientStop.Even([Color.FromHex("#FF000000"), Color.FromHex("#00FF80FF"), Color.FromHex("#2040FF80")])));
        canvas.FillCircle(18, 11, 7, Color.White.WithAlpha(0.7f));

        var (width, height, pixels) = PngReader.Read(PngWriter.Encode(canvas.Texture));

        Assert.Equal((37, 23), (width, height));
        Assert.Equal(canvas.Texture.Pixels, pixels);
    }

    [Fact]
    public void Saving_into_a_folder_that_cannot_exist_is_logged_and_reported()
    {
        using var log = Log.Capture();
        var blocker = Path.Combine(Path.GetTempPath(), "veltrane-png-" + Guid.NewGuid().ToString("N"));
        // A plain file takes the place of the parent folder, so the save fails whatever the user's
        // permissions are.
        File.WriteAllText(blocker, "a file where a folder should be");
        try
        {
            Assert.False(PngWriter.Save(new Texture(2, 2), Path.Combine(blocker, "picture.png")));
            Assert.Single(log.Errors, e => e.StartsWith("Could not save picture"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
