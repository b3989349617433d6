using System.Numerics;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>Spelling with the pointer: the selection rule with back-up, the trail and the hover highlight.</summary>
public sealed partial class LetterWheel : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private bool _ignoreDrag;

    public void OnPointerDown(PointerEvent e)
    {
        // A word is spelled by pointer or by keyboard, never both.
        if (_typedSelection)
            ClearSelectedLetters();
        _state = State.Selecting;
        _ignoreDrag = false;
        RefreshAllHover();
        UpdateDrag(e.Position);
    }

    public void OnDrag(PointerEvent e) => UpdateDrag(e.Position);

    public void OnPointerUp(PointerEvent e)
    {
        _state = State.Idle;
        _ignoreDrag = false;
        var word = GetSelectedWord();
        if (word.Length > 0)
            OnWordSelected?.Invoke(word);
        ClearSelectedLetters();
        RefreshAllHover();
    }

    /// <summary>Applies the selection rule at a pointer position (world space) and redraws the trail.</summary>
    public void UpdateDrag(Vector2 worldPosition)
    {
        if (_isAnimatingLetters || _ignoreDrag)
            return;
        var local = LettersContainer.InverseTransformPoint(worldPosition);
        UpdateSelectedLetters(local);
        if (LineFollowsFinger)
            UpdateLine(local);
    }

    /// <summary>
    /// A letter within the selection radius is added when free; reaching the second-to-last
    /// selected letter again takes back the last one (one letter per event); other selected letters
    /// are ignored.
    /// </summary>
    public void UpdateSelectedLetters(Vector2 localPosition)
    {
        for (var i = 0; i < LetterWheelItems.Count; i++)
        {
            var item = LetterWheelItems[i];
            if (Vector2.Distance(localPosition, item.RectT.AnchoredPosition) > _selectThreshold)
                continue;
            if (!_selectedLetterUIs.Contains(item))
            {
                AddSelectedLetter(item);
                continue;
            }

            if (_selectedLetterUIs.Count >= 2 && _selectedLetterUIs[^2] == item)
            {
                RemoveLetter(_selectedLetterUIs[^1]);
                return;
            }
        }
    }

    /// <summary>Gives every selected letter its normal look, empties the selection and the trail; tells nobody.</summary>
    public void ClearSelectedLetters()
    {
        foreach (var item in _selectedLetterUIs)
            ShowAsSelected(item, false);
        _selectedLetterUIs.Clear();
        _typedSelection = false;
        UpdateLine();
    }

    /// <summary>The selected letters' texts in selection order; empty when nothing is selected.</summary>
    public string GetSelectedWord()
    {
        if (_selectedLetterUIs.Count == 0)
            return string.Empty;
        var letters = new string[_selectedLetterUIs.Count];
        for (var i = 0; i < letters.Length; i++)
            letters[i] = _selectedLetterUIs[i].LetterText.Text;
        return string.Concat(letters);
    }

    private void AddSelectedLetter(LetterWheelItem item)
    {
        _selectedLetterUIs.Add(item);
        ShowAsSelected(item, true);
        ShowHover(item, false);
        UpdateLine();
        if (OnSelectedLettersUpdated == null)
            return;
        BoardSounds.Play(Sfx.LetterSequence, _selectedLetterUIs.Count);
        OnSelectedLettersUpdated(GetSelectedWord());
    }

    private void RemoveLetter(LetterWheelItem item)
    {
        BoardSounds.Play(Sfx.LetterRemoved);
        _selectedLetterUIs.Remove(item);
        ShowAsSelected(item, false);
        UpdateLine();
        OnSelectedLettersUpdated?.Invoke(GetSelectedWord());
        RefreshHover(item);
    }

    private void ShowAsSelected(LetterWheelItem item, bool selected)
    {
        item.LetterText.Color = selected ? _currentTheme.LetterWheelSelectedTextColor : _currentTheme.LetterWheelNormalTextColor;
        item.SelectedIndicator.Node.SetActive(selected);
    }

    /// <summary>The trail through the selected letters, in selection order.</summary>
    private void UpdateLine()
    {
        FillSelectedPoints();
        UiLine?.SetPoints(_linePoints);
    }

    /// <summary>The trail through the selected letters, on to the pointer once it is farther than the selection radius from the last one.</summary>
    private void UpdateLine(Vector2 lastPosition)
    {
        FillSelectedPoints();
        if (_linePoints.Count > 0 && Vector2.Distance(_linePoints[^1], lastPosition) > _selectThreshold)
            _linePoints.Add(lastPosition);
        UiLine?.SetPoints(_linePoints);
    }

    private void FillSelectedPoints()
    {
        _linePoints.Clear();
        foreach (var item in _selectedLetterUIs)
            _linePoints.Add(item.RectT.LocalPosition);
    }

    /// <summary>Shows the soft hover highlight of a letter while the mouse is over it and no word is being spelled.</summary>
    internal void RefreshHover(LetterWheelItem item)
    {
        var show = item.IsHovered && _state == State.Idle && !_typedSelection && !_selectedLetterUIs.Contains(item);
        ShowHover(item, show);
    }

    private void RefreshAllHover()
    {
        foreach (var item in LetterWheelItems)
            RefreshHover(item);
    }

    private static void ShowHover(LetterWheelItem item, bool show) => item.HoverIndicator?.Node.SetActive(show);
}
