using Engine;

namespace VeltraneLab;

/// <summary>The look of the target-hint selection mode: the board and the target button lifted above a dark overlay.</summary>
public sealed partial class UIController
{
    private static readonly Color IconWhite = new(1, 1, 1, 1);

    private Placement? _boardPlacement;
    private Placement? _buttonPlacement;

    /// <summary>
    /// Enters or leaves the selection mode. Entering tints the target button's icons with the
    /// theme's accent colour, highlights every blank tile and moves the board container and the
    /// target button under the overlay, keeping their places on screen. Leaving clears the
    /// highlights, whitens the icons and puts both back where they were, in their sibling order.
    /// The overlay is shown exactly while selecting.
    /// </summary>
    public void UpdatePlayerSelectingHint(bool isSelecting)
    {
        TintTargetHintIcons(isSelecting ? CurrentTheme?.AccentColor ?? IconWhite : IconWhite);
        var button = TargetHintButton?.Node;
        if (isSelecting)
        {
            WordBoard?.HighlightAllCells();
            _boardPlacement = LiftOntoOverlay(WordBoardContainer) ?? _boardPlacement;
            _buttonPlacement = LiftOntoOverlay(button) ?? _buttonPlacement;
        }
        else
        {
            WordBoard?.ResetCellsHighlight();
            PutBack(WordBoardContainer, _boardPlacement, GameContentContainer, asFirstChild: true);
            PutBack(button, _buttonPlacement, GameBottomContentContainer, asFirstChild: false);
            _boardPlacement = null;
            _buttonPlacement = null;
        }

        TargetHintOverlay?.SetActive(isSelecting);
    }

    private void TintTargetHintIcons(Color color)
    {
        if (TargetHintButton?.SmallIconImage is { } small)
            small.Color = color;
        if (TargetHintButton?.BigIconImage is { } big)
            big.Color = color;
    }

    // Moves the node under the overlay and tells where it came from; none when it is already there.
    private Placement? LiftOntoOverlay(Node? node)
    {
        if (node == null || TargetHintOverlay == null || node.Parent == TargetHintOverlay)
            return null;
        var placement = new Placement(node.Parent, node.SiblingIndex);
        node.SetParent(TargetHintOverlay, keepWorldPosition: true);
        return placement;
    }

    // The remembered place wins; without one (the mode was never entered) a node elsewhere goes to its usual parent.
    private static void PutBack(Node? node, Placement? placement, Node? usualParent, bool asFirstChild)
    {
        if (node == null)
            return;
        if (placement is { Parent: { } parent } remembered)
        {
            node.SetParent(parent, keepWorldPosition: true);
            node.SetSiblingIndex(remembered.SiblingIndex);
            return;
        }

        if (usualParent == null || node.Parent == usualParent)
            return;
        node.SetParent(usualParent, keepWorldPosition: true);
        if (asFirstChild)
            node.SetAsFirstSibling();
    }

    private readonly record struct Placement(Node? Parent, int SiblingIndex);
}
