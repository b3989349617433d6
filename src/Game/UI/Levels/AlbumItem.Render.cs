/*
 * Brings an album card's panels in line with the IsExpanded flags of its album and chapters.
 * Callers change the flags first and then call UpdateRender, which compares them with
 * _albumExpanded and _chaptersExpanded, the state last shown. It either starts one height
 * animation through StartAnimation or settles the card with ApplyFinalState, which also runs when
 * an animation completes. SetupChapters and SetupLevels then fill the open panels with pooled
 * items.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

// Showing the wanted state, at once or animated, and filling the panels.
public sealed partial class AlbumItem
{
    /// <summary>Centre distance of neighbouring chapter buttons when they fit.</summary>
    public float ChapterPitch { get; set; } = 152f;

    /// <summary>Width the chapter buttons may take in all.</summary>
    public float ChapterRowWidth { get; set; } = 790f;

    /// <summary>
    /// Shows what the album wants: animated (one animation at a time) when <paramref name="animate"/>
    /// and the card shows something else, otherwise at once. The panels' content is filled at once
    /// in both cases.
    /// </summary>
    public void UpdateRender(bool animate)
    {
        if (_album == null)
            return;
        var albumOpen = _album.IsExpanded;
        var chapterOpen = OpenChapter(_album) != null;
        var started = false;
        // The two fields must still hold the old state here, since StartAnimation picks its case
        // from the difference; they are updated further down. Switching from one open chapter to
        // another changes neither flag, so the card settles at once and only the tiles are
        // refilled.
        if (animate && (_albumExpanded != albumOpen || _chaptersExpanded != chapterOpen))
            started = StartAnimation(albumOpen, chapterOpen);
        if (!started)
            ApplyFinalState();

        _chaptersExpanded = chapterOpen;
        _albumExpanded = albumOpen;
        // Only open panels are filled. A closing one keeps its old items, which stay visible while
        // it shrinks.
        if (albumOpen)
            SetupChapters();
        if (chapterOpen)
            SetupLevels();
    }

    private bool StartAnimation(bool albumOpen, bool chapterOpen)
    {
        // Completing the earlier animation runs ApplyFinalState, which clears Animation. The null
        // check below therefore tells whether a new one was chosen.
        Animation?.Complete();
        if (albumOpen)
        {
            // One case is chosen per call. If album and chapter must both open, only the chapters
            // panel is animated, and ApplyFinalState then opens the levels panel in one step.
            if (!chapterOpen && _chaptersExpanded)
                Animation = CloseLevels();
            else if (!_albumExpanded)
                Animation = OpenChapters();
            else if (chapterOpen && !_chaptersExpanded)
                Animation = OpenLevels();
        }
        else if (_albumExpanded)
        {
            if (!chapterOpen && _chaptersExpanded)
                Animation = CloseEverything();
            else if (!_chaptersExpanded)
                Animation = CloseChapters();
        }
        else if (chapterOpen && !_chaptersExpanded)
        {
            Animation = OpenLevels();
        }

        // Null when no case applied or a needed panel is missing; the caller then settles the card
        // without animation.
        if (Animation == null)
            return false;
        // Makes OnToggle and OnChapterClicked ignore taps until ApplyFinalState clears it.
        _isAnimating = true;
        return true;
    }

    /// <summary>The settled look of what the album wants; also where every animation ends.</summary>
    private void ApplyFinalState()
    {
        if (_album == null)
            return;
        // The flags are read again instead of being handed over from the start of the animation,
        // so the card settles on what the album wants now.
        var albumOpen = _album.IsExpanded;
        var chapterOpen = OpenChapter(_album) != null;
        var r = CornerRadius;
        SetPlaceholderHeight(FinalHeight);
        if (ChaptersPanel != null)
        {
            ChaptersPanel.SizeDelta = ChaptersPanel.SizeDelta with { Y = albumOpen ? ChapterPanelHeight : 0f };
            ChaptersPanel.SetActive(albumOpen);
        }

        if (LevelsPanel != null)
        {
            LevelsPanel.SizeDelta = LevelsPanel.SizeDelta with { Y = chapterOpen ? LevelPanelHeight(_album, LevelsGridLayoutGroup) : 0f };
            LevelsPanel.SetActive(chapterOpen);
        }

        // Edges where two parts meet are square and only the outer ones are round. With radius 50,
        // an open album and no open chapter, the cover gets 50, 50, 0, 0 and the chapters panel 0,
        // 0, 50, 50.
        CoverRoundedCorners?.Set(r, r, albumOpen ? 0f : r, albumOpen ? 0f : r);
        var chapterTop = albumOpen ? 0f : r;
        var chapterBottom = chapterOpen ? 0f : r;
        ChapterPanelRoundedCorners?.Set(chapterTop, chapterTop, chapterBottom, chapterBottom);
        // Comes after all sizes and active states are set, so the list is laid out once with the
        // final values.
        LayOutList();
        _isAnimating = false;
        Animation = null;
    }

    private Tween? OpenChapters()
    {
        if (ChaptersPanel == null)
            return null;
        var r = CornerRadius;
        // The album is already marked expanded, so this is the full open height: 200 + 176 = 376
        // with the default sizes. The room is there before the panel grows into it.
        SetPlaceholderHeight(FinalHeight);
        // Height goes to 0 before the panel is activated, so it does not appear at an old height
        // first.
        ChaptersPanel.SizeDelta = ChaptersPanel.SizeDelta with { Y = 0f };
        ChaptersPanel.SetActive(true);
        CoverRoundedCorners?.Set(r, r, 0f, 0f);
        ChapterPanelRoundedCorners?.Set(0f, 0f, r, r);
        LayOutList();
        return PanelHeightTo(ChaptersPanel, ChapterPanelHeight, AnimationDuration).OnComplete(ApplyFinalState);
    }

    private Tween? OpenLevels()
    {
        if (LevelsPanel == null || _album == null)
            return null;
        SetPlaceholderHeight(FinalHeight);
        LevelsPanel.SizeDelta = LevelsPanel.SizeDelta with { Y = 0f };
        LevelsPanel.SetActive(true);
        // The grid joins the chapters panel from below, so that panel's lower corners turn square
        // before the grid grows.
        ChapterPanelRoundedCorners?.Set(0f, 0f, 0f, 0f);
        LayOutList();
        return PanelHeightTo(LevelsPanel, LevelPanelHeight(_album, LevelsGridLayoutGroup), AnimationDuration).OnComplete(ApplyFinalState);
    }

    /// <summary>
    /// Placeholder and corners keep their open look while the panel shrinks; ApplyFinalState
    /// changes them at the end.
    /// </summary>
    private Tween? CloseChapters() =>
        ChaptersPanel == null ? null : PanelHeightTo(ChaptersPanel, 0f, AnimationDuration).OnComplete(ApplyFinalState);

    private Tween? CloseLevels() =>
        LevelsPanel == null ? null : PanelHeightTo(LevelsPanel, 0f, AnimationDuration).OnComplete(ApplyFinalState);

    private Tween? CloseEverything()
    {
        if (ChaptersPanel == null || LevelsPanel == null)
            return null;
        // Levels close first, then chapters, each in half the time, so with 0.3 seconds each step
        // takes 0.15 and the whole lasts as long as a single close.
        var half = AnimationDuration / 2f;
        var sequence = Node.Tweens().Sequence();
        sequence.Append(PanelHeightTo(LevelsPanel, 0f, half));
        sequence.Append(PanelHeightTo(ChaptersPanel, 0f, half));
        return sequence.SetTarget(Node).OnComplete(ApplyFinalState);
    }

    private static Tweener<float> PanelHeightTo(Node panel, float height, float duration) =>
        panel.Tweens().To(() => panel.SizeDelta.Y, v => panel.SizeDelta = panel.SizeDelta with { Y = v }, height, duration)
            .SetTarget(panel).SetEase(Ease.OutQuad);

    /// <summary>
    /// The container is the card's parent, set in Setup; its height is the room the card takes in
    /// the list.
    /// </summary>
    private void SetPlaceholderHeight(float height)
    {
        if (_containerRt != null)
            _containerRt.SizeDelta = new Vector2(CardWidth, height);
    }

    /// <summary>
    /// Rebuilds the surrounding layout group immediately so that neighbouring cards move now; a
    /// card without one rebuilds just itself.
    /// </summary>
    private void LayOutList()
    {
        if (_layoutGroupRt != null)
            LayoutPass.ForceRebuild(_layoutGroupRt);
        else if (_rt != null)
            LayoutPass.ForceRebuild(_rt);
    }

    /// <summary>One button per chapter, reusing the card's own before taking more from the pool; the rest go back.</summary>
    private void SetupChapters()
    {
        if (_album == null || ChaptersPanel == null)
            return;
        var chapters = _album.Chapters;
        var pool = _handler?.ChaptersPool;
        var count = chapters.Count;
        // Buttons move closer and shrink alike when the row would be too wide. Five chapters keep
        // 152, since 790 / 5 is 158; six get about 131.7 and a scale of about 0.87. The count
        // check also avoids dividing by zero.
        var pitch = Math.Min(ChapterPitch, count > 1 ? ChapterRowWidth / count : ChapterPitch);
        var scale = Math.Min(1f, pitch / ChapterPitch);
        for (var i = 0; i < count; i++)
        {
            ChapterItem? item;
            if (i < _chapterItems.Count)
            {
                item = _chapterItems[i];
                item.Node.SetParent(ChaptersPanel, keepWorldPosition: false);
            }
            else
            {
                item = pool?.GetObject<ChapterItem>(ChaptersPanel);
                // No pool, or nothing from it, ends the loop; chapters from this one on get no
                // button.
                if (item == null)
                    break;
                _chapterItems.Add(item);
            }

            item.OnClicked = _chapterClicked;
            item.Node.SetActive(true);
            // Centres the row on the panel: three buttons at a pitch of 152 stand at -152, 0 and
            // 152.
            item.Node.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * pitch, 0f);
            item.Node.LocalScale = new Vector3(scale, scale, 1f);
            item.UpdateRender(chapters[i]);
        }

        // Runs from the end so that RemoveAt does not shift the items still to be visited.
        for (var i = _chapterItems.Count - 1; i >= count; i--)
        {
            ObjectPool.ReturnObjectToPool(_chapterItems[i].Node);
            _chapterItems.RemoveAt(i);
        }
    }

    /// <summary>One tile per level of the open chapter, reusing the card's own before taking more; the rest go back.</summary>
    private void SetupLevels()
    {
        if (_album == null || OpenChapter(_album) is not { } chapter)
            return;
        var grid = LevelsGridLayoutGroup?.Node ?? LevelsPanel;
        var pool = _handler?.LevelsPool;
        if (grid == null)
            return;
        var levels = chapter.Levels;
        // Works like the chapter row, but sets no positions, which are left to the grid. Removed
        // leaves the tiles in _levelItems, so a card that shows another album starts with those.
        for (var i = 0; i < levels.Count; i++)
        {
            LevelItem? item;
            if (i < _levelItems.Count)
            {
                item = _levelItems[i];
                item.Node.SetParent(grid, keepWorldPosition: false);
            }
            else
            {
                item = pool?.GetObject<LevelItem>(grid);
                if (item == null)
                    break;
                _levelItems.Add(item);
            }

            item.Node.SetActive(true);
            item.UpdateRender(levels[i]);
        }

        for (var i = _levelItems.Count - 1; i >= levels.Count; i--)
        {
            ObjectPool.ReturnObjectToPool(_levelItems[i].Node);
            _levelItems.RemoveAt(i);
        }
    }
}
