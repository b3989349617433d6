using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// What the demo ad network shows: the full-window "Demo advert" with its countdown, progress bar and
/// Skip button while a video or interstitial plays (it takes every pointer and key meanwhile), and
/// the labelled banner strip at the bottom of the window while a screen asks for the banner. It
/// also drives the network's clock.
/// </summary>
public sealed class DemoAdOverlay : Component, IKeyHandler
{
    private readonly DemoAdNetwork _network;

    public DemoAdOverlay(DemoAdNetwork network) => _network = network;

    public Node? Advert { get; set; }

    public Label? KindText { get; set; }

    public Label? CountdownText { get; set; }

    public Image? Progress { get; set; }

    public UIButton? SkipButton { get; set; }

    public Node? Banner { get; set; }

    public bool IsShowing => Advert is { ActiveSelf: true };

    public int KeyPriority => int.MaxValue;

    private float _duration = 1f;

    public void Show(DemoAdKind kind)
    {
        _duration = Math.Max(0.01f, _network.SecondsLeft);
        if (KindText != null)
            KindText.Text = kind == DemoAdKind.RewardedVideo ? "Rewarded video" : "Interstitial";
        Advert?.SetActive(true);
        Node.SetAsLastSibling();
        Refresh();
    }

    public void Hide() => Advert?.SetActive(false);

    /// <summary>Skip: a video so ended pays nothing.</summary>
    public void OnSkip() => _network.Skip();

    public bool OnKeyDown(Key key) => IsShowing;

    public bool OnText(int codepoint) => IsShowing;

    protected override void Update()
    {
        if (World is not { } world)
            return;
        _network.Tick(world.Clock.UnscaledDeltaTime);
        if (IsShowing)
        {
            world.Input.UseBack();
            Refresh();
        }

        if (Banner != null)
        {
            Banner.SetActive(_network.BannerShown);
            var height = world.ScaleFactor > 0 ? VeltraneManager.GetBannerHeight() / world.ScaleFactor : 0f;
            Banner.SizeDelta = new Vector2(0f, height);
        }
    }

    private void Refresh()
    {
        var left = _network.SecondsLeft;
        if (CountdownText != null)
            CountdownText.Text = string.Create(CultureInfo.InvariantCulture, $"Ends in {Math.Ceiling(left):0}");
        if (Progress != null)
            Progress.FillAmount = Math.Clamp(1f - (left / _duration), 0f, 1f);
    }
}
