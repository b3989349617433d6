using Engine;

namespace VeltraneLab;

/// <summary>
/// Paints the cover pictures of the themes on a worker thread, the first time the themes screen
/// shows, and hands each finished picture to its theme on the main thread. A cover that cannot be
/// painted is logged and its row shows the theme's gradient alone.
/// </summary>
public sealed class ThemeCovers
{
    private readonly List<(ThemePicture Picture, Task<Texture> Painting)> _paintings = [];
    private readonly Func<ThemePicture, Texture> _paint;
    private bool _started;

    public ThemeCovers(Func<ThemePicture, Texture>? paint = null)
    {
        _paint = paint ?? ThemePictures.Paint;
    }

    /// <summary>Starts painting every cover still missing (once).</summary>
    public void Start(IReadOnlyList<Theme> themes)
    {
        if (_started)
            return;
        _started = true;
        var covers = new List<ThemePicture>();
        foreach (var theme in themes)
        {
            if (theme.CoverSprite is { Texture: null } cover)
                covers.Add(cover);
        }

        if (covers.Count == 0)
            return;
        foreach (var cover in covers)
            _paintings.Add((cover, Task.Run(() => _paint(cover))));
    }

    /// <summary>
    /// Hands finished pictures to their themes, at most <paramref name="most"/> (each one is uploaded to
    /// the GPU on the frame that first draws it: one a frame keeps those frames short); true when any
    /// arrived since the last call.
    /// </summary>
    public bool TakeNewlyPainted(int most = 1)
    {
        var any = false;
        var taken = 0;
        for (var i = _paintings.Count - 1; i >= 0 && taken < most; i--)
        {
            var (picture, painting) = _paintings[i];
            if (!painting.IsCompleted)
                continue;
            _paintings.RemoveAt(i);
            if (painting.IsCompletedSuccessfully)
            {
                picture.Texture = painting.Result;
                any = true;
                taken++;
            }
            else
            {
                CommonLogger.LogError($"Could not paint the theme cover {picture.Name}: {painting.Exception?.GetBaseException().Message}");
            }
        }

        return any;
    }

    /// <summary>Waits for every painting (tests and the end-to-end run's first frame).</summary>
    public void WaitAll()
    {
        foreach (var (_, painting) in _paintings)
        {
            try
            {
                painting.Wait();
            }
            catch (AggregateException)
            {
                // Reported by TakeNewlyPainted.
            }
        }

        TakeNewlyPainted(int.MaxValue);
    }
}
