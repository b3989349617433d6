using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>The press animation of an animated button: a quick squash of the node's scale that springs back.</summary>
public sealed class PressBounce : Component, IAnimationPlayer
{
    /// <summary>How far the scale dips (0.1 = to 90 %).</summary>
    public float Depth { get; set; } = 0.1f;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Number of times a trigger has played (for views that count presses).</summary>
    public int Plays { get; private set; }

    public void SetTrigger(string triggerName)
    {
        Plays++;
        Node.KillTweens(complete: true);
        Node.PunchScale(new Vector3(-Depth, -Depth, 0f), Duration, vibrato: 6, elasticity: 0.6f);
    }
}
