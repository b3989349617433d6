using System.Numerics;
using Engine.Input;
using Engine.Tweens;

namespace VeltraneLab;

// Showing and hiding popups.
public sealed partial class PopupController
{
    public void Show(PopupNames id) => Show(id, null, null, animate: true);

    public void Show(PopupNames id, bool animate) => Show(id, null, null, animate);

    public void Show(PopupNames id, object?[]? inData) => Show(id, inData, null, animate: true);

    public void Show(PopupNames id, object?[]? inData, bool animate) => Show(id, inData, null, animate);

    public void Show(PopupNames id, object?[]? inData, PopupClosed? popupClosed) => Show(id, inData, popupClosed, animate: true);

    /// <summary>Looks the popup up and shows it; a missing popup is reported and nothing changes.</summary>
    public void Show(PopupNames id, object?[]? inData, PopupClosed? popupClosed, bool animate)
    {
        var popup = GetPopupById(id);
        if (popup == null)
        {
            CommonLogger.LogWarn($"Popup with id {id} is not defined!");
            return;
        }

        Show(popup, inData, popupClosed, animate);
    }

    /// <summary>
    /// Shows <paramref name="popup"/> over the current screen, closing the current popup at once (its
    /// callback runs now). Nothing happens when it is already showing.
    /// </summary>
    public void Show(Popup? popup, object?[]? inData, PopupClosed? popupClosed, bool animate)
    {
        if (popup == null)
            return;
        lock (_locker)
        {
            // A popup still animating out is not showing any more for the player: finish its close.
            if (popup.IsShowing && popup != CurrentPopup)
                FinishAnimations();
            if (popup.IsShowing)
                return;
            UiSounds.Play(Sfx.PopupOpen);
            // Running animations end first, so a close finishing now cannot leave its callback's popup
            // under this one; then the current popup closes at once. Closing callbacks may open yet
            // other popups: none of them stays under this one either.
            FinishAnimations();
            for (var guard = 0; CurrentPopup != null && CurrentPopup != popup && guard < Popups.Count + 1; guard++)
                Hide(CurrentPopup, animate: false, hideBackground: true, outData: null);
            if (popup.IsShowing)
                return;

            IsShowingPopups = true;
            CurrentPopup = popup;
            CommonLogger.Log("Popup: " + popup.Id);
            popup.IsShowing = true;
            popup.Callback = popupClosed;
            // A popup is a keyboard layer: while it shows, keys do not reach the wheel or the screen below.
            if (popup.Node.GetComponent<KeyboardLayer>() == null)
                popup.Node.AddComponent<KeyboardLayer>();
            popup.Node.SetActive(true);
            popup.Background?.Node.SetActive(true);

            if (animate)
                AnimateIn(popup);
            else
                SetShownState(popup);
            popup.OnShowing(inData);
        }
    }

    public void Hide(PopupNames popupId) => Hide(popupId, animate: true, hideBackground: true, outData: null);

    public void Hide(PopupNames popupId, bool animate) => Hide(popupId, animate, hideBackground: true, outData: null);

    public void Hide(PopupNames popupId, bool animate, bool hideBackground) => Hide(popupId, animate, hideBackground, outData: null);

    /// <summary>Hides the popup with that id; nothing for a missing popup.</summary>
    public void Hide(PopupNames popupId, bool animate, bool hideBackground, object?[]? outData) =>
        Hide(GetPopupById(popupId), animate, hideBackground, outData);

    public void HideCurrentPopup() => Hide(CurrentPopup, animate: true, hideBackground: true, outData: null);

    public void HideCurrentPopup(bool animate) => Hide(CurrentPopup, animate, hideBackground: true, outData: null);

    /// <summary>
    /// Closes <paramref name="popup"/>: it stops being current at once, and is deactivated, told and
    /// its callback run when the close animation ends (at once without animation). Nothing happens
    /// when it is not showing.
    /// </summary>
    public void Hide(Popup? popup, bool animate, bool hideBackground, object?[]? outData)
    {
        if (popup == null)
            return;
        lock (_locker)
        {
            if (!popup.IsShowing)
                return;
            popup.OnHiding();
            FinishAnimations();
            // The popup may have closed itself while its animation was finished.
            if (!popup.IsShowing)
                return;
            SetShownState(popup);

            // No longer current before any callback runs, so a popup the callback opens stays current.
            if (CurrentPopup == popup)
            {
                CurrentPopup = null;
                IsShowingPopups = false;
            }

            if (!animate)
            {
                Close(popup, hideBackground, outData);
                return;
            }

            IsBusy = true;
            var sequence = World!.Tweens().Sequence().SetId(_popupAnimationsId);
            AddScaleAndDim(sequence, popup, 0f, 0f);
            sequence.OnComplete(() =>
            {
                IsBusy = false;
                Close(popup, hideBackground, outData);
            });
        }
    }

    private void AnimateIn(Popup popup)
    {
        IsBusy = true;
        popup.Background?.SetAlpha(0f);
        if (popup.UIContainer is { } container)
            container.LocalScale = new Vector3(0f, 0f, 1f);
        var sequence = World!.Tweens().Sequence().SetId(_popupAnimationsId);
        AddScaleAndDim(sequence, popup, popup.BackgroundAlpha, 1f);
        sequence.OnComplete(() =>
        {
            IsBusy = false;
            popup.OnShown();
        });
    }

    // Background alpha and container scale run together from the sequence's start.
    private static void AddScaleAndDim(Sequence sequence, Popup popup, float alpha, float scale)
    {
        if (popup.Background is { } background)
            sequence.Insert(0f, background.FadeTo(alpha, popup.AnimationDuration).SetEase(popup.AnimationCurve));
        if (popup.UIContainer is { } container)
        {
            sequence.Insert(0f, container.ScaleXTo(scale, popup.AnimationDuration).SetEase(popup.AnimationCurve));
            sequence.Insert(0f, container.ScaleYTo(scale, popup.AnimationDuration).SetEase(popup.AnimationCurve));
        }

        // A popup without parts still takes its time, so its completion comes after the animation.
        if (sequence.Duration < popup.AnimationDuration)
            sequence.AppendInterval(popup.AnimationDuration - sequence.Duration);
    }

    // The resting look of a shown popup. The dim is restored too: after an animated close it was 0,
    // and a popup shown again without animation would otherwise sit over an undimmed screen.
    private static void SetShownState(Popup popup)
    {
        popup.Background?.SetAlpha(popup.BackgroundAlpha);
        if (popup.UIContainer is { } container)
            container.LocalScale = new Vector3(1f, 1f, container.LocalScale.Z);
    }

    private static void Close(Popup popup, bool hideBackground, object?[]? outData)
    {
        if (hideBackground)
            popup.Background?.Node.SetActive(false);
        popup.Node.SetActive(false);
        popup.IsShowing = false;
        popup.OnClosed();
        // Taken first, so a callback that shows this popup again keeps its new callback.
        var callback = popup.Callback;
        popup.Callback = null;
        callback?.Invoke(false, outData);
    }
}
