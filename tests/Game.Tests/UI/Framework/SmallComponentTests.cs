/*
 * Checks two small UI components on a settled UiStage whose screens are bare TestScreens with
 * instant transitions, so the nodes under test hang off the home screen without its real content.
 * Each test starts its own stage, adds its component under the current screen's node, drives it by
 * clicks or direct calls and reads the result back.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class SmallComponentTests
{
    [Fact]
    public void A_list_item_reports_its_index_and_data_on_click_and_stays_inert_without_a_button()
    {
        var stage = UiStage.Start(UiStage.TestScreens(ScreenTransitionInfo.Instant));
        var screen = stage.Screens.CurrentScreen!.Node;
        var item = UiKit.RaisedButton(screen, "Item", new Vector2(300, 120), RaisedColors.White, "7").Node
            .AddComponent(new ClickableListItem { Index = 7, Data = "seven" });
        var bare = screen.AddChild("Bare").AddComponent(new ClickableListItem());
        var clicked = new List<(int, object?)>();
        item.OnListItemClicked = (index, data) => clicked.Add((index, data));
        // Opened after both items were added, so the expected error can only come from the frame
        // or the click that follows.
        using var log = Log.Capture();

        stage.Host.Step();
        stage.Host.Click(item.Node);

        Assert.Equal([(7, (object?)"seven")], clicked);
        Assert.Equal(["Could not find a button on list item 'Main/UI/Screens/MainMenu/Bare': it will not react to clicks"], log.Errors);
        Assert.Null(bare.UIButton);
    }

    [Fact]
    public void A_showcased_control_shows_its_decoration_only_while_showcased()
    {
        var stage = UiStage.Start(UiStage.TestScreens(ScreenTransitionInfo.Instant));
        var node = stage.Screens.CurrentScreen!.Node.AddChild("Hint");
        var glow = node.AddChild("Glow");
        // ShowcaseObject is set before the component is added and no frame runs before the first
        // assertion, so adding the component must by itself switch the glow off.
        var control = node.AddComponent(new TestShowcased { ShowcaseObject = glow });

        Assert.False(glow.ActiveSelf);
        control.Showcase();
        Assert.True(glow.ActiveSelf);
        control.Hide();
        Assert.False(glow.ActiveSelf);
        var group = control.CG;
        Assert.Same(node.GetComponent<AlphaGroup>(), group);
    }

    private sealed class TestShowcased : ShowcasedControl
    {
    }
}
