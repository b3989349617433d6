using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the levels screen: the top bar (back, title, coins), the zoomable album list under it and,
/// in a hidden holder, the three templates the list is made of (album card, chapter button, level tile).
/// </summary>
public static partial class LevelsScreenBuilder
{
    /// <summary>Top of the list, under the top bar.</summary>
    public const float ListTop = 176f;

    public static LevelsScreen Build(Node parent)
    {
        var screen = ScreenParts.Create(parent, new LevelsScreen(), ScreenTransitionInfo.Swipe(0.35f), ScreenTransitionInfo.Swipe(0.35f));
        var node = screen.Node;

        var scroll = node.AddChild("AlbumList").AddComponent(new PinchableScrollRect
        {
            Vertical = true,
            ScrollSensitivity = 120f,
        });
        var (content, layout) = ListLook.ListArea(node, scroll, ListTop, 32f, new Padding(0f, 0f, 24f, 96f));
        scroll.Node.AddComponent(new ListKeys { Scroll = scroll });
        screen.AlbumListScrollRect = scroll;
        screen.AlbumListContainer = content;
        screen.LevelsVlg = layout;

        var (_, coins) = ListLook.TopBar(node, "levels/title", screen.OnBack, screen.OnAddCoins);
        screen.Coins = coins;

        var templates = node.AddChild("Templates");
        templates.SetActive(false);
        screen.AlbumItemTemplate = AlbumCard(templates);
        screen.ChapterItemTemplate = ChapterButton(templates);
        screen.LevelItemTemplate = LevelTile(templates);
        return screen;
    }
}
