using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The bonus words found in the current level, in a scrolling list, and the progress towards the
/// next bonus-words reward ("{0}/{1}" and a bar). Word items are reused between openings; items
/// beyond the words found are hidden and kept.
/// </summary>
public sealed class BonusWordsPopup : Popup
{
    private readonly List<FoundWordItem> _foundWordItems = [];
    private ObjectPool? _foundWordsPool;
    private BonusWordRewardInfo? _rewardInfo;

    public override PopupNames Id => PopupNames.BonusWords;

    public Node? BonusWordsProgressRt { get; set; }

    public Label? BonusWordsProgressText { get; set; }

    public Node? BonusWordsContentRt { get; set; }

    public Node? FoundWordItemTemplate { get; set; }

    /// <summary>The note shown while the level has no bonus word found.</summary>
    public Node? EmptyText { get; set; }

    /// <summary>The description under the title; a word's definition takes its place while the word is pointed at.</summary>
    public Node? DescriptionNode { get; set; }

    /// <summary>Where a pointed word's definition shows.</summary>
    public Label? DefinitionText { get; set; }

    /// <summary>The definitions of the current language; none shows no definition.</summary>
    public WordDefinitions? Definitions { get; set; }

    /// <summary>The word items made so far, in display order.</summary>
    public IReadOnlyList<FoundWordItem> FoundWordItems => _foundWordItems;

    private static GameController Game => Singletons.TryGet<GameController>()
        ?? throw new InvalidOperationException("Could not show the bonus words: there is no game controller");

    public override void OnShowing(object?[]? inData)
    {
        base.OnShowing(inData);
        ShowDefinition(null);
        Definitions?.Prefetch();
        UpdateRender();
    }

    /// <summary>Shows the definition of <paramref name="word"/> in the description's place, or the description again for none.</summary>
    public void ShowDefinition(string? word)
    {
        var definition = word != null ? Definitions?.Find(word) : null;
        if (DefinitionText != null)
        {
            DefinitionText.Text = definition != null ? word!.ToUpperInvariant() + ": " + definition : string.Empty;
            DefinitionText.Node.SetActive(definition != null);
        }

        DescriptionNode?.SetActive(definition == null);
    }

    public void UpdateRender()
    {
        UpdateCurrentStage();
        UpdateProgress();
        UpdateBonusWordList();
    }

    public void UpdateCurrentStage() => _rewardInfo = Game.GetBonusWordRewardInfo();

    public void UpdateProgress()
    {
        if (_rewardInfo == null)
            return;
        UpdateBonusWordsProgressText(_rewardInfo.Found, _rewardInfo.Required);
        if (BonusWordsProgressRt != null)
        {
            var progress = _rewardInfo.Progress;
            BonusWordsProgressRt.AnchorMax = new Vector2(float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f, 1f);
        }
    }

    public void UpdateBonusWordsProgressText(int found, int required)
    {
        if (BonusWordsProgressText != null)
            BonusWordsProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", found, required);
    }

    public void UpdateBonusWordList()
    {
        var words = Game.CurrentLevel?.GetFoundBonusWords() ?? [];
        for (var i = 0; i < words.Count; i++)
        {
            FoundWordItem item;
            if (i < _foundWordItems.Count)
            {
                item = _foundWordItems[i];
            }
            else
            {
                item = NewItem();
                _foundWordItems.Add(item);
            }

            item.Node.SetActive(true);
            item.UpdateRender(words[i]);
        }

        for (var i = words.Count; i < _foundWordItems.Count; i++)
            _foundWordItems[i].Node.SetActive(false);
        EmptyText?.SetActive(words.Count == 0);
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
    }

    public override void OnBackgroundClicked() => OnClose();

    protected override void Awake()
    {
        base.Awake();
        if (FoundWordItemTemplate != null)
            _foundWordsPool = new ObjectPool(FoundWordItemTemplate, 1, ObjectPool.CreatePoolContainer(Node, "pool_container"), PoolBehaviour.ActiveFlag);
    }

    private FoundWordItem NewItem()
    {
        var pool = _foundWordsPool ?? throw new InvalidOperationException("Could not list the bonus words: the popup has no word item template");
        var node = pool.GetObject(BonusWordsContentRt ?? Node);
        var item = node.GetComponent<FoundWordItem>()
            ?? throw new InvalidOperationException("Could not list the bonus words: the word item template has no FoundWordItem");
        item.Pointed = ShowDefinition;
        return item;
    }
}
