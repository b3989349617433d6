using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The coin balance of the game screen. Up to <see cref="MaxDigitsBeforeResize"/> characters the
/// parent fits its width to the text; a longer balance switches the parent to the fixed width
/// <see cref="UnconstrainedParentWidth"/>, and the text shrinks into it.
/// </summary>
public sealed class CoinBalanceText : Component
{
    private GameController? _game;

    public Label? CoinBalance { get; set; }

    public int MaxDigitsBeforeResize { get; set; } = 6;

    /// <summary>The content-size fitter of the text's parent.</summary>
    public ContentSizeFitter? ParentFitter { get; set; }

    public float UnconstrainedParentWidth { get; set; } = 173f;

    /// <summary>
    /// Shows <paramref name="coins"/>, or the saved balance when none is given (a coin flight's
    /// last coin, or any change reported without a value).
    /// </summary>
    public void Render(int? coins = null)
    {
        var value = coins ?? Singletons.TryGet<GameController>()?.GameSave.Coins ?? 0;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
        if (CoinBalance != null)
            CoinBalance.Text = text;
        if (ParentFitter == null)
            return;
        if (text.Length <= MaxDigitsBeforeResize)
        {
            ParentFitter.HorizontalFit = FitMode.PreferredSize;
            return;
        }

        ParentFitter.HorizontalFit = FitMode.Unconstrained;
        var parent = ParentFitter.Node;
        parent.Size = new System.Numerics.Vector2(UnconstrainedParentWidth, parent.Size.Y);
    }

    protected override void OnEnable()
    {
        if (_game != null)
            return;
        Render();
        _game = Singletons.TryGet<GameController>();
        if (_game != null)
            _game.OnCoinsChanged += Render;
    }

    protected override void OnDestroy()
    {
        if (_game != null)
            _game.OnCoinsChanged -= Render;
        _game = null;
    }
}
