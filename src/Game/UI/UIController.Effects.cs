using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Particle effects: hint effects, the coin burst and the themed background effect.</summary>
public sealed partial class UIController
{
    private bool _backgroundVfxRequested;

    /// <summary>
    /// Plays the effect of a single, target or multi hint at a world position; other types, and a
    /// machine below the effect requirements, show nothing.
    /// </summary>
    public void ShowHintVfx(HintType hintType, Vector2 location)
    {
        if (_vfxOn)
            PlayPooledEffect(GetVfxPool(hintType), location);
    }

    /// <summary>The effect pool of a single, target or multi hint; none for other types or when effects are off.</summary>
    public ObjectPool? GetVfxPool(HintType hintType) => hintType switch
    {
        HintType.Single => _singleHintVfxPool,
        HintType.Target => _targetHintVfxPool,
        HintType.Multi => _multiHintVfxPool,
        _ => null,
    };

    /// <summary>Plays the coin burst at a world position (nothing when effects are off).</summary>
    public void ShowCoinBlastExplosionVfx(Vector2 location)
    {
        if (_vfxOn)
            PlayPooledEffect(_coinBlastVfxPool, location);
    }

    /// <summary>
    /// Shows the current theme's background effect when <paramref name="on"/>, and hides every
    /// other; <paramref name="on"/> false hides them all. Every screen calls this when shown, with
    /// its own switch. Nothing changes when effects are off.
    /// </summary>
    public void SetBackgroundVfx(bool on)
    {
        _backgroundVfxRequested = on;
        if (!_vfxOn)
            return;
        var theme = CurrentTheme;
        foreach (var item in BackgroundVFXList)
        {
            if (on && theme != null && item.Id == theme.BackgroundVfx)
            {
                item.UpdateRender(theme);
                item.Node.SetActive(true);
            }
            else
            {
                item.Node.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Moves the background effect layer under <paramref name="holder"/>, filling it (nothing moves
    /// when it is there already), and gives its particles the holder's keep-out regions, if it has
    /// any (the game screen keeps them off the board and the wheel).
    /// </summary>
    public void PlaceIn(Node holder)
    {
        if (BackgroundVfxLayer is not { } layer)
            return;
        var mask = holder.GetComponent<BackgroundVfxKeepOut>();
        foreach (var emitter in layer.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            emitter.Mask = mask;
        if (layer.Parent == holder)
            return;
        layer.SetParent(holder, keepWorldPosition: false);
        layer.Stretch();
    }

    /// <summary>The new theme's effect replaces the old one at once, through the current screen's switch.</summary>
    public void OnThemeChanged(Theme theme)
    {
        if (Singletons.TryGet<ScreenController>()?.CurrentScreen is { } screen)
        {
            screen.UpdateBackgroundVfx();
            return;
        }

        // Without a current screen the switch that was last asked for stays.
        SetBackgroundVfx(_backgroundVfxRequested);
    }

    private void CreateVfxPools()
    {
        var container = VfxContainer ?? AnimatedCoinsContainer ?? Node;
        var parked = ObjectPool.CreatePoolContainer(container, VfxPoolContainerName);
        _singleHintVfxPool = CreateVfxPool(SingleHintVfxTemplate, parked);
        _targetHintVfxPool = CreateVfxPool(TargetHintVfxTemplate, parked);
        _multiHintVfxPool = CreateVfxPool(MultiHintVfxTemplate, parked);
        _coinBlastVfxPool = CreateVfxPool(CoinBlastVfxTemplate, parked);
    }

    private static ObjectPool? CreateVfxPool(Node? template, Node parked) =>
        template == null ? null : new ObjectPool(template, 0, parked, PoolBehaviour.ActiveFlag);

    private void PlayPooledEffect(ObjectPool? pool, Vector2 location)
    {
        if (pool == null)
            return;
        var effect = pool.GetObject();
        effect.SetParent(VfxContainer ?? AnimatedCoinsContainer ?? Node, keepWorldPosition: false);
        effect.LocalScale = Vector3.One;
        effect.Position = location;
        effect.SetActive(true);
    }
}
