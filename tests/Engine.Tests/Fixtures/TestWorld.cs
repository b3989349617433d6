using System.Numerics;
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Fixtures;

/// <summary>A headless host with one empty scene on a 1080 x 1920 canvas and a fake wall clock.</summary>
public sealed class TestWorld
{
    public TestWorld()
    {
        Host = new HeadlessHost(Time);
        Scene = World.Scenes.CreateScene("Test");
    }

    public FakeTimeProvider Time { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Scene Scene { get; }

    /// <summary>A top node of the scene with a size, centred on the canvas unless placed.</summary>
    public Node Add(string name, float width = 100, float height = 100)
    {
        var node = Scene.Add(name);
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>A child with a hit-testable box.</summary>
    public static Node Box(Node parent, string name, float width = 100, float height = 100)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(width, height);
        node.AddComponent<TestBox>();
        return node;
    }
}
