using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Introduces a feature by lifting its real game-screen controls above the popup's dim, marking
/// them, and placing a tip just above them. Each request is one step; closing a step (its button or
/// the background) gives the controls back and shows the next; with none left the popup hides.
/// Every way out gives the controls back with their decoration hidden.
/// </summary>
public sealed class TutorialShowcasePopup : Popup
{
    private readonly List<TutorialShowcaseRequest> _showcaseRequests = [];
    private readonly List<(ShowcasedControl Control, Node Parent, int SiblingIndex)> _showcasedControls = [];

    public override PopupNames Id => PopupNames.TutorialShowcase;

    /// <summary>Where showcased controls go back to when they came from nowhere known: the game screen's button holder.</summary>
    public Node? HintsSourceContainer { get; set; }

    /// <summary>The tip's text.</summary>
    public LocalizedLabel? TipText { get; set; }

    /// <summary>Gap between the top of the highest control and the tip.</summary>
    public float MessagePanelPaddding { get; set; } = 32f;

    /// <summary>The steps still to show, the current one removed.</summary>
    public IReadOnlyList<TutorialShowcaseRequest> PendingRequests => _showcaseRequests;

    /// <summary>The controls lifted into the popup now.</summary>
    public IEnumerable<ShowcasedControl> ShowcasedControls => _showcasedControls.Select(c => c.Control);

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        ReturnUIObjects();
        _showcaseRequests.Clear();
        if (inData is not [IEnumerable<TutorialShowcaseRequest> requests, ..])
            return;
        _showcaseRequests.AddRange(requests.Where(r => r.ControlsToBeShowcased.Count > 0));
        // Controls lifted while the game screen still slides in would stay where they were mid-slide.
        if (_showcaseRequests.Count > 0 && Singletons.TryGet<ScreenController>() is { IsBusy: true } screens)
        {
            UIContainer?.SetActive(false);
            StartSequence(ShowcaseWhenSettled(screens));
            return;
        }

        TryShowcase();
    }

    /// <summary>Shows the first pending step, or hides the popup when there is none.</summary>
    public void TryShowcase()
    {
        if (_showcaseRequests.Count == 0)
        {
            Hide();
            return;
        }

        try
        {
            var request = _showcaseRequests[0];
            var top = request.ControlsToBeShowcased[0];
            foreach (var control in request.ControlsToBeShowcased)
            {
                if (control.Node.Position.Y > top.Node.Position.Y)
                    top = control;
            }

            var topNode = top.Node;
            var above = topNode.LocalPosition + new Vector2(0f, MessagePanelPaddding + topNode.Rect.Height / 2f);
            var y = topNode.Parent is { } parent ? parent.TransformPoint(above).Y : above.Y;
            // The tip card's lower edge sits there.
            if (UIContainer is { } container)
                container.Position = new Vector2(container.Position.X, y + container.Rect.Height / 2f);
            TipText?.SetTerm(request.TipTerm);
            foreach (var control in request.ControlsToBeShowcased)
            {
                var node = control.Node;
                var home = node.Parent ?? throw new InvalidOperationException(node.Name + " has no place on the game screen to go back to");
                _showcasedControls.Add((control, home, node.SiblingIndex));
                control.Showcase();
                node.SetParent(Node, keepWorldPosition: true);
                // Above the dim, below the tip.
                node.SetSiblingIndex(Background != null && Background.Node.Parent == Node ? Background.Node.SiblingIndex + 1 : 0);
            }

            _showcaseRequests.RemoveAt(0);
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not showcase the given control: " + exception);
            ReturnUIObjects();
            Hide();
        }
    }

    private System.Collections.IEnumerator ShowcaseWhenSettled(ScreenController screens)
    {
        yield return Wait.While(() => screens.IsBusy);
        UIContainer?.SetActive(true);
        if (IsShowing)
            TryShowcase();
    }

    /// <summary>The step's button: the next step, or the popup hides.</summary>
    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        ReturnUIObjects();
        TryShowcase();
    }

    public override void OnBackgroundClicked() => OnClose();

    public override void OnHiding()
    {
        base.OnHiding();
        ReturnUIObjects();
        _showcaseRequests.Clear();
    }

    /// <summary>Gives every lifted control back, its decoration hidden.</summary>
    public void ReturnUIObjects()
    {
        for (var i = _showcasedControls.Count - 1; i >= 0; i--)
        {
            var (control, parent, index) = _showcasedControls[i];
            control.Hide();
            var home = parent.IsDestroyed ? HintsSourceContainer : parent;
            if (home == null)
                continue;
            control.Node.SetParent(home, keepWorldPosition: true);
            control.Node.SetSiblingIndex(index);
        }

        _showcasedControls.Clear();
    }
}
