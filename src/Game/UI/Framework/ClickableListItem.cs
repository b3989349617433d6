using Engine;

namespace VeltraneLab;

/// <summary>
/// Base of list items that report a click with their position and data. When first run it listens
/// to the button on its own node; without one it reports the fault and stays inert.
/// </summary>
public class ClickableListItem : UIComponent
{
    private Button? _button;
    private bool _looked;

    /// <summary>Position of the item in its list.</summary>
    public int Index { get; set; }

    /// <summary>The value the item shows.</summary>
    public object? Data { get; set; }

    /// <summary>Called on a click with <see cref="Index"/> and <see cref="Data"/>.</summary>
    public Action<int, object?>? OnListItemClicked { get; set; }

    /// <summary>The standard button of the item's node, looked up once.</summary>
    public Button? UIButton
    {
        get
        {
            if (!_looked)
            {
                _looked = true;
                _button = Node.GetComponent<Button>();
            }

            return _button;
        }
    }

    /// <summary>The click handler; items may react differently.</summary>
    protected virtual void OnItemClicked() => OnListItemClicked?.Invoke(Index, Data);

    protected override void Start()
    {
        var button = UIButton;
        if (button == null)
        {
            CommonLogger.LogError($"Could not find a button on list item '{Node.Path}': it will not react to clicks");
            return;
        }

        button.Clicked += OnItemClicked;
    }
}
