/*
 * Renders one level tile in a headless world and checks where its letters land. Tile builds the
 * tile with LevelsScreenBuilder, feeds it a level made from JSON text and returns the rendered
 * LevelItem. The tests then read font size, position and active state from its fixed set of letter
 * slots, covering normal, overlong and unreadable levels.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.UI.Levels;

public sealed class LevelItemTests
{
    private static LevelItem Tile(string letters)
    {
        var host = new HeadlessHost();
        var root = host.World.Scenes.CreateScene("Tiles").Add("Root").Stretch();
        var item = LevelsScreenBuilder.LevelTile(root).GetComponent<LevelItem>()!;
        // Doubled braces mark the interpolation, so single ones stay literal JSON. Empty letters
        // select text that is not JSON at all.
        var text = letters.Length == 0 ? "not a level" : $$"""{"letters":"{{letters}}","words":[],"bonusWords":[],"rowCount":1,"colCount":1}""";
        using (Log.Capture())
            item.UpdateRender(Level.NewCommonLevel(new LevelData(text)));
        return item;
    }

    // Font: 30 for three letters, 2 less per letter beyond, never below 8; distance from the centre:
    // 75 - font / 2 - 5, never below 0.
    [Theory]
    [InlineData("CAT", 30f, 55f)]
    [InlineData("HOUSE", 26f, 57f)]
    [InlineData("LETTERS", 22f, 59f)]
    public void Letters_sit_on_a_circle_from_the_top_counter_clockwise(string letters, float font, float distance)
    {
        var tile = Tile(letters);
        var n = letters.Length;
        for (var i = 0; i < n; i++)
        {
            var slot = tile.Letters[i];
            Assert.True(slot.Node.ActiveSelf);
            Assert.Equal(letters[i].ToString(), slot.Text);
            Assert.Equal(font, slot.FontSize);
            var at = slot.Node.AnchoredPosition;
            Assert.Equal(distance, at.Length(), 3);
            // Counter-clockwise from straight up, 360 / n apart (72 degrees for five).
            var expected = 360f / n * i;
            // Negating X makes the angle grow to the left. For the fifth letter of HOUSE, Atan2
            // gives -72, which wraps to 288 = 72 * 4.
            var angle = (MathF.Atan2(-at.X, at.Y) * 180f / MathF.PI + 360f) % 360f;
            Assert.Equal(expected, angle, 2);
        }

        Assert.All(tile.Letters.Skip(n), slot => Assert.False(slot.Node.ActiveSelf));
        Assert.Equal(7, tile.Letters.Count);
    }

    [Fact]
    public void A_long_level_keeps_a_readable_font_and_shows_only_the_slots_it_has()
    {
        var tile = Tile(new string('A', 30));
        Assert.All(tile.Letters, slot =>
        {
            Assert.True(slot.Node.ActiveSelf);
            Assert.Equal(LevelItem.MinLetterFontSize, slot.FontSize);
            Assert.True(slot.Node.AnchoredPosition.Length() >= 0f);
        });

        // The distance would be negative here (2 less half the font less 5), so it must stop at
        // zero and put the letters in the centre.
        tile.LetterRadius = 2f;
        tile.RenderLetters();
        Assert.All(tile.Letters, slot => Assert.Equal(Vector2.Zero, slot.Node.AnchoredPosition));
    }

    [Fact]
    public void A_level_that_cannot_be_read_shows_no_letters()
    {
        var tile = Tile(string.Empty);
        Assert.All(tile.Letters, slot => Assert.False(slot.Node.ActiveSelf));
        // With no letters, a 360 / n step would divide by zero; positions must stay finite.
        Assert.All(tile.Letters, slot => Assert.True(float.IsFinite(slot.Node.AnchoredPosition.X)));
    }
}
