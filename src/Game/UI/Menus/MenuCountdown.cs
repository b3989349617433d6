using Engine;

namespace VeltraneLab;

/// <summary>
/// A countdown of the main menu: each frame it shows the time left until its target. When the
/// target has passed it asks the menu, once per target, to refresh its entry (which sets a new
/// target, or leaves the same one while the state has not changed: then it is not asked again
/// every frame) and shows zero.
/// </summary>
public abstract class MenuCountdown : Component
{
    private DateTime _target;
    private bool _askedForTarget;

    /// <summary>The text showing the time left.</summary>
    public Label? CountdownText { get; set; }

    protected DateTime Target
    {
        get => _target;
        set
        {
            if (value != _target)
                _askedForTarget = false;
            _target = value;
        }
    }

    protected override void Update()
    {
        var remaining = Target - WallClock.Now(WallClock.Of(this));
        if (remaining < TimeSpan.Zero && !_askedForTarget)
        {
            _askedForTarget = true;
            Refresh(Menu);
            // The refresh may have set a new target.
            remaining = Target - WallClock.Now(WallClock.Of(this));
        }

        if (CountdownText != null)
            CountdownText.Text = Format(remaining);
    }

    /// <summary>The text of the time left.</summary>
    protected abstract string Format(TimeSpan remaining);

    /// <summary>Refreshes this countdown's entry of the menu.</summary>
    protected abstract void Refresh(MainMenuScreen menu);

    private static MainMenuScreen Menu =>
        Singletons.TryGet<ScreenController>()?.GetScreen<MainMenuScreen>()
        ?? throw new InvalidOperationException("Could not refresh the menu's countdown: there is no main menu screen");
}

/// <summary>The countdown to the next daily puzzle ("hh:mm:ss").</summary>
public sealed class DailyChallengeCountdown : MenuCountdown
{
    public DateTime NextChallengeAvailableAt
    {
        get => Target;
        set => Target = value;
    }

    public void SetNextChallengeDate(DateTime value) => NextChallengeAvailableAt = value;

    protected override string Format(TimeSpan remaining) => VeltraneLab.CountdownText.Long(remaining);

    protected override void Refresh(MainMenuScreen menu) => menu.UpdateDailyChallenge();
}

/// <summary>The countdown to the next free spin ("hh:mm", or "mm:ss" in the last hour).</summary>
public sealed class FortuneWheelCountdown : MenuCountdown
{
    public DateTime NextSpinAvailableAt
    {
        get => Target;
        set => Target = value;
    }

    public void SetNextSpinDate(DateTime value) => NextSpinAvailableAt = value;

    protected override string Format(TimeSpan remaining) => VeltraneLab.CountdownText.Short(remaining);

    protected override void Refresh(MainMenuScreen menu) => menu.UpdateFortuneWheel();
}
