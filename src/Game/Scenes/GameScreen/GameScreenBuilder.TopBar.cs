/*
 * Builds the bar across the top of the game screen and connects its back and "+" buttons to the
 * screen. BuildTopBar returns the title with its localizing component for the GameScreen to keep,
 * while the coin pill is only added to the node tree. Both click handlers go through ScreenRef and
 * throw if pressed before the screen has been set.
 */
using System.Numerics;
using Engine;

namespace VeltraneLab;

// The top bar: back button, title and coin balance.
public static partial class GameScreenBuilder
{
    private const float PillHeight = 72f;
    private const float PillCoinSize = 56f;
    private const float PillPlusSize = 52f;

    private static (UiTitle Title, LocalizedLabel Localize) BuildTopBar(Node content, ScreenRef screen)
    {
        var back = ScreenParts.BackButton(content);
        // The screen plays the back sound itself.
        back.TapSound = null;
        back.Clicked += screen.Call(s => s.OnBack());

        var title = ScreenParts.TopTitle(content, string.Empty);
        var localize = title.Node.AddComponent<LocalizedLabel>();
        // The returned component is not needed here, as it lives on the pill's node. Connect later
        // finds the pill's coin by the path "CoinBalance/Coin".
        BuildCoinBalance(content, screen);
        return (title, localize);
    }

    /// <summary>
    /// The coin pill at the top right, growing leftwards: a coin, the balance (its box fits the text
    /// up to six digits, then keeps a fixed width) and a green "+" that opens the shop.
    /// </summary>
    private static CoinBalanceText BuildCoinBalance(Node content, ScreenRef screen)
    {
        var pill = GameScreenLayout.At(content.AddChild("CoinBalance"), GameScreenLayout.Width - 24f, GameScreenLayout.TopBarY);
        // With the pivot on the right edge, the x given above is where the pill ends, 24 units
        // from the screen's side, and a change in width moves only the left end.
        pill.Pivot = new Vector2(1f, 0.5f);
        // The starting width is the sum of the parts: 10 + 56 + 12 + 120 + 12 + 52 + 10 = 272. The
        // fitter below then sets it from the content.
        pill.SizeDelta = new Vector2(272f, PillHeight);
        pill.AddComponent(new TileFace
        {
            Color = Color.White,
            CornerRadius = PillHeight / 2f,
            Depth = 6f,
            FaceLighten = 0f,
            ShadowLayers = 8,
            ShadowOffset = 6f,
            ShadowSpread = 10f,
            RaycastTarget = false,
        });
        pill.AddComponent(new HorizontalLayout
        {
            Padding = new Padding(10f, 10f, 0f, 6f),
            Spacing = 12f,
            ChildAlignment = ChildAlignment.MiddleLeft,
        });
        pill.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });

        // Child order is the layout's order from left to right: coin, amount, plus. Flying coins
        // end at this node, so its name must match the path in Connect.
        var coin = pill.AddChild("Coin");
        coin.SizeDelta = new Vector2(PillCoinSize, PillCoinSize);
        coin.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 96), PreserveAspect = true, RaycastTarget = false });

        var box = pill.AddChild("Amount");
        box.SizeDelta = new Vector2(120f, 60f);
        box.AddComponent(new HorizontalLayout { ChildControlWidth = true, ChildForceExpandWidth = true, ChildAlignment = ChildAlignment.MiddleCenter });
        // This inner fitter sizes the amount box and is handed to CoinBalanceText; the pill's own
        // fitter follows the resulting width.
        var fitter = box.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var amount = UiKit.Text(box, "Text", "0", 40f, UiPalette.DarkText);
        amount.Node.SizeDelta = new Vector2(120f, 60f);
        amount.AutoSize = true;
        amount.MaxFontSize = 40f;
        amount.MinFontSize = 24f;

        var plus = UiKit.RoundIconButton(pill, "Plus", PillPlusSize, Glyph.Plus, RaisedColors.Green);
        plus.TapSound = null;
        plus.Clicked += screen.Call(s => s.OnAddCoins());

        return pill.AddComponent(new CoinBalanceText { CoinBalance = amount, ParentFitter = fitter });
    }
}
