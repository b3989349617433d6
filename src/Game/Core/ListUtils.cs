namespace VeltraneLab;

/// <summary>Random orders over lists.</summary>
public static class ListUtils
{
    /// <summary>0 … <paramref name="totalElements"/> − 1 in a random order drawn from <see cref="GameRandom"/>; empty for 0 or less.</summary>
    public static List<int> GetRandomizedIndices(int totalElements)
    {
        var count = Math.Max(0, totalElements);
        var work = new List<int>(count);
        for (var i = 0; i < count; i++)
            work.Add(i);
        var result = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var k = GameRandom.Range(0, work.Count);
            result.Add(work[k]);
            work.RemoveAt(k);
        }

        return result;
    }
}
