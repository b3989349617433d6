/*
 * Pins down how a singleton component fills, reports and empties the slot behind Instance and
 * Exists. Registering takes the slot when it is created, while FoundOnAccess leaves it empty until
 * Instance searches the world. The slot outlives a single test, so each test starts by building
 * its own host, whose world replaces the earlier one as the place to look.
 */
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Core;

public class SingletonComponentTests
{
    /// <summary>
    /// The plus sign is how .NET writes a nested type in its full name; renaming either class or
    /// the namespace changes the expected text.
    /// </summary>
    private const string MissingWarning = "[SingletonComponent] Returning null instance for component of type Game.Tests.Core.SingletonComponentTests+Registering.";

    [Fact]
    public void Instance_of_a_missing_controller_warns_on_every_call_while_Exists_stays_silent()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.CreateScene("S");
        var inactive = scene.Add("Inactive");
        // The node is switched off before the component is added, so neither registration nor
        // lookup may count it.
        inactive.SetActive(false);
        inactive.AddComponent<Registering>();
        using var log = Log.Capture();

        Assert.Null(Registering.Instance);
        Assert.Null(Registering.Instance);
        Assert.False(Registering.Exists());

        Assert.Equal([MissingWarning, MissingWarning], log.Warnings);
    }

    [Fact]
    public void A_second_instance_is_reported_and_ignored_but_keeps_running()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.CreateScene("S");
        var first = scene.Add("First").AddComponent<Registering>();
        using var log = Log.Capture();

        var second = scene.Add("Second").AddComponent<Registering>();
        host.Step();

        Assert.Same(first, Registering.Instance);
        Assert.Equal(["[SingletonComponent] Instance already set for type Game.Tests.Core.SingletonComponentTests+Registering"], log.Warnings);
        Assert.True(second.IsActiveAndEnabled);
        // One step gives one update: the duplicate is kept out of the slot but not disabled.
        Assert.Equal(1, second.Updates);
    }

    [Fact]
    public void A_destroyed_instance_empties_the_slot_and_the_next_lookup_finds_another()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.CreateScene("S");
        var first = scene.Add("First").AddComponent<Registering>();
        var second = scene.Add("Second").AddComponent<Registering>();
        Assert.True(Registering.Exists());

        first.Node.Destroy();

        // The second component is not promoted when the first dies; the slot stays empty until
        // Instance searches again.
        Assert.False(Registering.Exists());
        Assert.Same(second, Registering.Instance);
        Assert.True(Registering.Exists());
    }

    [Fact]
    public void A_controller_that_does_not_register_is_found_on_first_access()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.CreateScene("S");
        var lazy = scene.Add("Lazy").AddComponent<FoundOnAccess>();

        // Exists only looks at the slot and does not search, so it turns true only after Instance
        // has found the component.
        Assert.False(FoundOnAccess.Exists());
        Assert.Same(lazy, FoundOnAccess.Instance);
        Assert.True(FoundOnAccess.Exists());
    }

    [Fact]
    public void A_new_world_never_answers_with_the_controller_of_an_earlier_one()
    {
        // The old controller is never destroyed here, so its slot entry has to lose its validity
        // through the new world alone.
        var oldHost = new HeadlessHost();
        oldHost.World.Scenes.CreateScene("S").Add("Old").AddComponent<Registering>();
        Assert.True(Registering.Exists());

        var host = new HeadlessHost();
        var fresh = host.World.Scenes.CreateScene("S").Add("New").AddComponent<Registering>();

        Assert.Same(fresh, Registering.Instance);
    }

    private sealed class Registering : SingletonComponent<Registering>
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class FoundOnAccess : SingletonComponent<FoundOnAccess>
    {
        protected override bool RegistersAtCreation => false;
    }
}
