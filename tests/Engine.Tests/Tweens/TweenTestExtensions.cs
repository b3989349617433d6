using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Frame stepping for tween tests: fixed steps, scaled and unscaled time alike unless told.</summary>
internal static class TweenTestExtensions
{
    public static void Step(this TweenEngine engine, float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            engine.Update(seconds, seconds);
    }

    public static void StepFrames(this World world, float seconds, int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step(seconds);
    }
}
