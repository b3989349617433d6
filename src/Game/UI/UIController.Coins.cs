using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>Coin flights: coins fly from where they were earned to the counter, which counts up on the way.</summary>
public sealed partial class UIController
{
    // A coin's counter step comes when it is nine tenths of the way, just before it lands.
    private const float CounterUpdateShare = 0.9f;

    /// <summary>
    /// Flies min(<see cref="MaxAnimatedCoinsAmount"/>, <paramref name="amount"/>) coins from one
    /// node; the counter counts <paramref name="amount"/> coins up.
    /// </summary>
    /// <param name="amount">Coins already added to the saved balance.</param>
    /// <param name="from">Where the coins start.</param>
    /// <param name="to">Where they land; none is <see cref="DefaultAnimatedCoinsFinish"/>.</param>
    /// <param name="startDelay">Seconds before the first coin leaves.</param>
    /// <param name="nextCoinDelay">Seconds between two coins leaving.</param>
    /// <param name="moveDuration">Seconds of one coin's flight.</param>
    /// <returns>The flight's sequence, already playing.</returns>
    public Sequence AnimateCoins(int amount, Node from, Node? to, float startDelay, float nextCoinDelay, float moveDuration)
    {
        var count = Math.Max(0, Math.Min(MaxAnimatedCoinsAmount, amount));
        var fromList = new Node[count];
        Array.Fill(fromList, from);
        return AnimateCoins(amount, fromList, to, startDelay, nextCoinDelay, moveDuration);
    }

    /// <summary>
    /// Flies one coin from each node of <paramref name="fromList"/>, coin i leaving after
    /// startDelay + i × nextCoinDelay. The counter goes from the balance before the
    /// <paramref name="amount"/> coins to the saved balance in equal steps, one as each coin is
    /// about to land; the last coin shows the saved balance. An empty list flies nothing.
    /// </summary>
    /// <param name="amount">Coins already added to the saved balance.</param>
    /// <returns>The flight's sequence, already playing; the caller may chain on its completion.</returns>
    public Sequence AnimateCoins(int amount, IReadOnlyList<Node> fromList, Node? to, float startDelay, float nextCoinDelay, float moveDuration)
    {
        var sequence = Node.Tweens().Sequence();
        var k = fromList.Count;
        if (k == 0)
            return sequence;

        var current = _coinBalance.Coins;
        var previous = current - amount;
        var step = (int)MathF.Round((float)(current - previous) / k, MidpointRounding.ToEven);
        // The current screen's own counter when it has one (the game screen's is hidden elsewhere).
        var target = to ?? (Singletons.TryGet<ScreenController>()?.CurrentScreen as ICoinFlightTarget)?.CoinFlightTarget ?? DefaultAnimatedCoinsFinish;
        if (target == null)
            CommonLogger.LogWarn("Animated coins target is not defined");

        // Read once: a coin lands where the target was when the flight began.
        var landing = target?.Position;
        var pool = CoinPool;
        var coins = new List<PoolObject>(k);
        for (var i = 0; i < k; i++)
        {
            var leaveAt = i * nextCoinDelay + startDelay;
            // With reduced motion no coin flies: the counter alone ticks up.
            if (landing is { } position && pool != null && World?.ReducedMotion != true)
                AddCoin(sequence, pool, fromList[i], position, leaveAt, moveDuration, coins);
            var index = i;
            sequence.InsertCallback(leaveAt + CounterUpdateShare * moveDuration, () => UpdateCounter(index, k, previous, step));
        }

        sequence.InsertCallback(startDelay, () => PlaySound(Sfx.CoinsObtained));
        // Only this flight's coins go back, so a flight still under way keeps its own.
        sequence.OnKill(() => ReturnCoins(pool, coins));
        return sequence;
    }

    private ObjectPool? CoinPool => _animatedCoinsPool ?? CreateCoinPool();

    private ObjectPool? CreateCoinPool()
    {
        if (AnimatedCoinTemplate == null || AnimatedCoinsContainer == null)
            return null;
        var container = ObjectPool.CreatePoolContainer(AnimatedCoinsContainer, PoolContainerName);
        return _animatedCoinsPool = new ObjectPool(AnimatedCoinTemplate, 5, container, PoolBehaviour.ActiveFlag);
    }

    private void AddCoin(Sequence sequence, ObjectPool pool, Node from, Vector2 landing, float leaveAt, float moveDuration, List<PoolObject> coins)
    {
        var coin = pool.GetObject();
        coin.SetActive(false);
        coin.SetParent(AnimatedCoinsContainer, keepWorldPosition: false);
        coin.Position = from.Position;
        if (coin.GetComponent<PoolObject>() is { } poolObject)
            coins.Add(poolObject);

        // Different eases on the two axes bend the path into a curve.
        sequence.InsertCallback(leaveAt, () => coin.SetActive(true));
        sequence.Insert(leaveAt, coin.WorldMoveXTo(landing.X, moveDuration, Ease.InSine));
        sequence.Insert(leaveAt, coin.WorldMoveYTo(landing.Y, moveDuration, Ease.OutSine));
    }

    private void UpdateCounter(int index, int count, int previous, int step)
    {
        if (index < count - 1)
            _coinBalance.ShowBalance(previous + index * step);
        else
            _coinBalance.ShowBalance(null);
    }

    private static void ReturnCoins(ObjectPool? pool, List<PoolObject> coins)
    {
        if (pool == null)
            return;
        foreach (var coin in coins)
            pool.ReturnObjectToPool(coin);
    }
}
