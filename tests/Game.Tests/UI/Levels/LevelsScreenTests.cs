using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Levels;

public sealed class LevelsScreenTests
{
    [Fact]
    public void Tapping_an_unlocked_cover_opens_its_chapters()
    {
        var stage = LevelsStage.Start([[4, 4], [4, 6, 10], [4]], (2, 1, 1));
        stage.Open(ScreenNames.Levels);
        var card = stage.Card(1);
        stage.Host.Click(card.Node.Find("Cover")!);
        stage.Settle();
        Assert.True(card.Album!.IsExpanded);
        Assert.True(card.ChaptersPanel!.ActiveSelf);
    }
}
