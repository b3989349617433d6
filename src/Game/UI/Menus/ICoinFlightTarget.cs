using Engine;

namespace VeltraneLab;

/// <summary>A screen with a coin counter of its own: coin flights started while it is current land on it.</summary>
public interface ICoinFlightTarget
{
    /// <summary>Where coins land (the counter's coin).</summary>
    Node? CoinFlightTarget { get; }
}
