/*
 * Checks two extension helpers, vector rotation in degrees and a list search that reports success
 * separately from the match.
 */
using System.Numerics;
using VeltraneLab;

namespace Game.Tests.Core;

public class SmallHelpersTests
{
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 2f, 90f, -2f, 0f)]
    [InlineData(1f, 1f, -180f, -1f, -1f)]
    public void Rotate_turns_counter_clockwise(float x, float y, float degrees, float expectedX, float expectedY)
    {
        var turned = new Vector2(x, y).Rotate(degrees);

        // The tolerance absorbs float rounding, since a quarter turn rarely gives an exact zero.
        Assert.Equal(expectedX, turned.X, 1e-5f);
        Assert.Equal(expectedY, turned.Y, 1e-5f);
    }

    [Fact]
    public void Find_reports_the_first_match_and_finds_nothing_in_an_absent_list()
    {
        // An extension method can be called on null, so the search itself must handle the absent
        // list.
        List<string>? absent = null;

        Assert.False(absent.Find(_ => true, out var none));
        Assert.Null(none);
        Assert.True(new List<string> { "ab", "cd", "ce" }.Find(s => s[0] == 'c', out var found));
        Assert.Equal("cd", found);
    }
}
