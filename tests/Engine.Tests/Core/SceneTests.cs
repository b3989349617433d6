/*
 * Checks how SceneManager loads scenes from registered builders. A builder is an iterator: with
 * LoadAsync the host's frames advance it, and its nodes stay asleep until it finishes and its
 * scene replaces the old one. The first test follows such a load frame by frame, together with a
 * node marked to outlive it. The second uses a builder that throws halfway. Watcher records
 * whether a component was woken or destroyed.
 */
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so scenes registered in one do not
    /// reach the other.
    /// </summary>
    private readonly HeadlessHost _host = new(new FakeTimeProvider());

    private SceneManager Scenes => _host.World.Scenes;

    private sealed class Watcher : Component
    {
        public bool Awoken { get; private set; }

        public bool DestroyedCalled { get; private set; }

        protected override void Awake() => Awoken = true;

        protected override void OnDestroy() => DestroyedCalled = true;
    }

    /// <summary>Builds one top node per step, yielding between them.</summary>
    private sealed class StepBuilder(int steps, List<Watcher> built) : ISceneBuilder
    {
        public IEnumerable<object?> Build(Scene scene)
        {
            for (var i = 0; i < steps; i++)
            {
                built.Add(scene.Add($"Part {i}").AddComponent<Watcher>());
                // No yield follows the last part, so a build of n parts needs n steps and finishes
                // in the same step that adds its last node.
                if (i < steps - 1)
                    yield return null;
            }
        }
    }

    [Fact]
    public void An_asynchronous_load_builds_over_frames_then_replaces_the_scene_and_keeps_persistent_nodes()
    {
        var built = new List<Watcher>();
        Scenes.Register("Loader", new StepBuilder(1, []));
        Scenes.Register("Main", new StepBuilder(3, built));
        var loader = Scenes.Load("Loader");
        var old = loader.Add("Splash").AddComponent<Watcher>();
        var kept = loader.Add("Audio").AddComponent<Watcher>();
        // This moves the node out of the loader scene into the persistent one, which is why it is
        // found in Loaded[0] later.
        Scenes.DontDestroyOnLoad(kept.Node);
        var completions = 0;

        var load = Scenes.LoadAsync("Main");
        load.Completed += _ => completions++;
        // Two of three parts are built after two frames. Until the third, the new nodes must not
        // wake and the loader must stay active and intact.
        _host.Step(2);

        Assert.False(load.IsDone);
        Assert.Equal(2, built.Count);
        Assert.DoesNotContain(built, w => w.Awoken);
        Assert.False(old.DestroyedCalled);
        Assert.Same(loader, Scenes.Active);

        _host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1, completions);
        Assert.Same(load.Scene, Scenes.Active);
        Assert.All(built, w => Assert.True(w.Awoken && w.Node.ActiveInHierarchy));
        Assert.True(old.DestroyedCalled);
        Assert.False(loader.IsLoaded);
        Assert.False(kept.DestroyedCalled);
        Assert.True(kept.Node.ActiveInHierarchy);
        Assert.Equal(["Audio"], Names(Scenes.Loaded[0]));
        Assert.Equal([SceneManager.PersistentSceneName, "Main"], Scenes.Loaded.Select(s => s.Name));
        // The new scene has three watchers as well, but the persistent scene comes first in Loaded
        // and its watcher is the one returned.
        Assert.Same(kept, Scenes.FindFirst<Watcher>());

        // More frames must not raise Completed a second time.
        _host.Step(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_builder_that_fails_is_logged()
    {
        using var log = Log.Capture();
        Scenes.Register("Broken", new FailingBuilder());

        var load = Scenes.LoadAsync("Broken");
        _host.Step(3);

        // A failed load also counts as done, so code waiting on IsDone does not wait forever.
        Assert.True(load.IsDone);

        Assert.Single(log.Errors, e => e.StartsWith("Could not build scene 'Broken'", StringComparison.Ordinal));
    }

    private sealed class FailingBuilder : ISceneBuilder
    {
        public IEnumerable<object?> Build(Scene scene)
        {
            scene.Add("Half");
            yield return null;
            // Thrown after a yield, so the exception surfaces while a later frame advances the
            // builder, with one node already built.
            throw new InvalidOperationException("broken content");
        }
    }

    private static IEnumerable<string> Names(Scene scene) => scene.Root.Children.Select(c => c.Name);
}
