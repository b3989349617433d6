/*
 * Follows a particle effect from emission to the death of its last particle and checks where the
 * cleaner then puts it. An effect made by a pool returns to the container and can be taken again,
 * while a loose one is switched off and a warning is logged.
 */
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Core;

public class ParticleSystemCleanerTests
{
    [Fact]
    public void A_pooled_effect_goes_back_to_its_pool_when_its_last_particle_dies()
    {
        var host = new HeadlessHost();
        var root = host.World.Scenes.CreateScene("S").Add("Root");
        var template = new Node("Burst");
        // With no emission rate and no automatic start, particles come only from Emit, which makes
        // the moment of the last death predictable.
        template.AddComponent(new ParticleEmitter { RateOverTime = 0f, Lifetime = 0.2f, PlayOnEnable = false });
        template.AddComponent<ParticleSystemCleaner>();
        var container = ObjectPool.CreatePoolContainer(root, "pool_container");
        var pool = new ObjectPool(template, 0, container, PoolBehaviour.ActiveFlag);

        var effect = pool.GetObject(root);
        var emitter = effect.GetComponent<ParticleEmitter>()!;
        host.Step();
        emitter.Emit(5);
        emitter.Stop();
        // After 0.1 s the 0.2 s particles still live, so the effect stays put; the next 0.2 s
        // takes them past their lifetime.
        host.StepSeconds(0.1f);
        Assert.Same(root, effect.Parent);

        host.StepSeconds(0.2f);

        Assert.Same(container, effect.Parent);
        Assert.False(effect.ActiveSelf);
        Assert.True(effect.GetComponent<PoolObject>()!.IsInPool);
        Assert.Same(effect, pool.GetObject(out var made));
        Assert.False(made);
    }

    [Fact]
    public void An_effect_no_pool_made_is_only_switched_off()
    {
        var host = new HeadlessHost();
        var effect = host.World.Scenes.CreateScene("S").Add("Loose");
        var emitter = effect.AddComponent(new ParticleEmitter { RateOverTime = 0f, Lifetime = 0.1f, PlayOnEnable = false });
        effect.AddComponent<ParticleSystemCleaner>();
        host.Step();
        using var log = Log.Capture();

        emitter.Emit(1);
        emitter.Stop();
        host.StepSeconds(0.3f);

        Assert.False(effect.ActiveSelf);
        // Exactly one matching warning means the cleaner does not try the return again on later
        // frames.
        Assert.Single(log.Warnings, w => w.StartsWith("[ObjectPool] ReturnToPool: Loose", StringComparison.Ordinal));
    }
}
