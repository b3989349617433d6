using Engine;

namespace VeltraneLab;

/// <summary>The album list of the levels screen: a recycling list that also lends its cards the chapter buttons and level tiles.</summary>
public sealed class AlbumListHandler : RecyclableListHandler<Album>
{
    public AlbumListHandler(IReadOnlyList<Album> albums, Node albumItemTemplate, Node listContainer, ScrollView scrollRect, ObjectPool chaptersPool, ObjectPool levelsPool)
        : base(albums, albumItemTemplate, listContainer, scrollRect, addLayoutElements: false)
    {
        ChaptersPool = chaptersPool;
        LevelsPool = levelsPool;
    }

    /// <summary>Chapter buttons shared by every card.</summary>
    public ObjectPool ChaptersPool { get; }

    /// <summary>Level tiles shared by every card.</summary>
    public ObjectPool LevelsPool { get; }
}
