namespace VeltraneLab;

/// <summary>
/// A view of one entry of a recycling list. Views are reused: <see cref="Initialize"/> runs once when
/// the pool makes the view, <see cref="Setup"/> every time it is given an entry, <see cref="Removed"/>
/// when it goes back to the pool.
/// </summary>
public abstract class RecyclableListItem<T> : ClickableListItem
{
    public virtual void Initialize(RecyclableListHandler<T> handler, T dataObject)
    {
    }

    public virtual void Setup(T dataObject)
    {
    }

    public virtual void Removed()
    {
    }
}
