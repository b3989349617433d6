using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The game screen's measurements in the 1080 x 1920 reference canvas, y down from the top edge as in
/// the mockup, and the placing of nodes by them. Nodes on the left or right column are anchored to
/// that edge, so a narrow window keeps them on screen.
/// </summary>
internal static class GameScreenLayout
{
    public const float Width = 1080f;
    public const float Height = 1920f;
    public const float TopBarY = 88f;
    public const float BoardTop = 300f;
    public const float BoardBottom = 940f;
    public const float BoardWidth = 1000f;
    public const float BannerY = 1096f;
    public const float WheelY = 1496f;
    public const float PraiseY = 620f;
    public const float SwipeTipY = 994f;
    public const float LeftColumnX = 120f;
    public const float RightColumnX = 960f;
    public const float SideButtonSize = 120f;
    public const float BadgeHeight = 44f;

    /// <summary>The three rows of side buttons: bonus words and video, shuffle and multi hint, single and target hint.</summary>
    public static readonly float[] SideRows = [1232f, 1480f, 1672f];

    /// <summary>Puts the node's pivot at (x, y) of the mockup, anchored to the top edge and the nearest side (or the centre).</summary>
    public static Node At(Node node, float x, float y)
    {
        var anchorX = x < Width / 3f ? 0f : x > Width * 2f / 3f ? 1f : 0.5f;
        node.AnchorMin = node.AnchorMax = new Vector2(anchorX, 1f);
        node.AnchoredPosition = new Vector2(x - anchorX * Width, -y);
        return node;
    }

    /// <summary>The centre anchors and position of a point of the mockup, relative to the screen's centre.</summary>
    public static Vector2 FromCentre(float x, float y) => new(x - Width / 2f, Height / 2f - y);
}
