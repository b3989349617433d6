using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Graphics;

/// <summary>A headless world with one scene for graphics tests: add nodes, step a frame, read what was drawn.</summary>
internal sealed class Stage
{
    public Stage()
    {
        Scene = Host.World.Scenes.CreateScene("Stage");
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene { get; }

    public RecordingRenderer Renderer => Host.Renderer;

    /// <summary>A node of the given size centred on the canvas (pivot in the middle).</summary>
    public Node Add(string name, float width = 100, float height = 100, Node? parent = null)
    {
        var node = parent?.AddChild(name) ?? Scene.Add(name);
        node.Size = new Vector2(width, height);
        return node;
    }

    public T Add<T>(float width = 100, float height = 100)
        where T : Component, new() => Add(typeof(T).Name, width, height).AddComponent<T>();

    /// <summary>Steps one frame and returns its commands of one kind.</summary>
    public List<T> Frame<T>()
    {
        Host.Step();
        return Renderer.LastFrame.OfType<T>().ToList();
    }
}
