using Engine;

namespace VeltraneLab;

/// <summary>
/// Builds the UI controller of the main scene with its effect layers, templates and background
/// effects. The game screen sets the views (board, banner, buttons, the coin counter as
/// <see cref="UIController.DefaultAnimatedCoinsFinish"/>, the target-hint overlay) afterwards.
/// </summary>
public static class UIControllerBuilder
{
    /// <summary>
    /// Adds the background effects under <paramref name="backgroundVfxParent"/> (above the theme's
    /// picture, below the screens) and an "Effects" layer under <paramref name="effectsParent"/>,
    /// which must stay drawn above the screens and popups: hint effects and bursts, then flying coins on top.
    /// </summary>
    /// <param name="requirements">The effect requirements; none reads the tuning record's.</param>
    /// <param name="coinBalance">The balance coin flights count up to; none is the global save's.</param>
    /// <param name="sprites">Particle pictures of the procedural art, if painted.</param>
    /// <param name="coinPicture">The coin picture of the procedural art, if painted.</param>
    /// <param name="screens">The screen controller whose screens switch the background effect through this controller.</param>
    public static UIController Build(
        Node effectsParent,
        Node backgroundVfxParent,
        GraphicRequirements? requirements = null,
        ICoinBalance? coinBalance = null,
        VfxSprites? sprites = null,
        Texture? coinPicture = null,
        ScreenController? screens = null)
    {
        var layer = effectsParent.AddChild("Effects").Stretch();
        var vfx = layer.AddChild("Vfx").Stretch();
        var coins = layer.AddChild("AnimatedCoins").Stretch();
        var backgrounds = backgroundVfxParent.AddChild("BackgroundVfx").Stretch();
        var controller = layer.AddComponent(new UIController(requirements, coinBalance: coinBalance)
        {
            VfxContainer = vfx,
            AnimatedCoinsContainer = coins,
            AnimatedCoinTemplate = CoinTemplate.Create(coinPicture),
            SingleHintVfxTemplate = HintVfxTemplates.SingleHint(),
            TargetHintVfxTemplate = HintVfxTemplates.TargetHint(),
            MultiHintVfxTemplate = HintVfxTemplates.MultiHint(),
            CoinBlastVfxTemplate = HintVfxTemplates.CoinBlast(),
            BackgroundVFXList = BackgroundVfxBuilder.BuildAll(backgrounds, sprites),
            BackgroundVfxLayer = backgrounds,
            RewardIcons = RewardIcons(),
        });
        if (screens != null)
            screens.BackgroundVfx = controller;
        return controller;
    }

    /// <summary>A picture of the art library for every reward type.</summary>
    public static List<RewardIcon> RewardIcons() =>
    [
        new RewardIcon { RewardType = RewardType.Coins, Sprite = IconLibrary.Get(IconName.Coin, 192) },
        new RewardIcon { RewardType = RewardType.SingleHints, Sprite = IconLibrary.Get(IconName.SingleHint, 192) },
        new RewardIcon { RewardType = RewardType.MultiHints, Sprite = IconLibrary.Get(IconName.MultiHint, 192) },
        new RewardIcon { RewardType = RewardType.TargetHints, Sprite = IconLibrary.Get(IconName.TargetHint, 192) },
    ];
}
