/*
 * Exercises an object pool in a headless engine world: growth on demand, parking and waking of
 * nodes, bulk return, and hiding by active flag or by alpha group. The constructor builds a new
 * scene root and a template node, and xUnit runs it for each test, so no pool state carries over.
 * The tests take nodes from a pool, hand them back, and read the outcome from the node's parent,
 * its active flags and the PoolObject component that ties it to the pool.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Core;

public class ObjectPoolTests
{
    private readonly HeadlessHost _host = new();
    private readonly Node _root;
    private readonly Node _template;

    public ObjectPoolTests()
    {
        _root = _host.World.Scenes.CreateScene("S").Add("Root");
        // The offset is not zero, so a later check can tell a position copied from the template
        // from a default one.
        _template = new Node("Item") { AnchoredPosition = new Vector2(10, 20) };
        _template.AddComponent<Item>();
    }

    [Fact]
    public void An_empty_pool_grows_on_demand_and_reuses_what_comes_back()
    {
        var pool = new ObjectPool(_template, 0, ObjectPool.CreatePoolContainer(_root, "pool_container"), PoolBehaviour.ActiveFlag);

        var first = pool.GetObject(out var firstMade);
        var second = pool.GetObject(out var secondMade);
        pool.ReturnObjectToPool(first.GetComponent<PoolObject>()!);
        // One object is parked by now, so this request reuses it and the pool stays at two
        // objects.
        var third = pool.GetObject(out var thirdMade);

        Assert.Equal((true, true, false), (firstMade, secondMade, thirdMade));
        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.Equal(2, pool.Objects.Count);
    }

    [Fact]
    public void Parked_objects_sit_inactive_in_the_container_and_come_out_active_where_asked()
    {
        var container = ObjectPool.CreatePoolContainer(_root, "pool_container");
        var list = _root.AddChild("List");
        var pool = new ObjectPool(_template, 2, container, PoolBehaviour.ActiveFlag);
        Assert.False(container.ActiveSelf);
        Assert.All(pool.Objects, o => Assert.Same(container, o.Node.Parent));

        var item = pool.GetObject<Item>(list)!;

        Assert.Same(list, item.Node.Parent);
        Assert.True(item.Node.ActiveInHierarchy);
        Assert.Equal(new Vector2(10, 20), item.Node.AnchoredPosition);
        Assert.False(item.Node.GetComponent<PoolObject>()!.IsInPool);

        // Only the node is passed, with no pool named, yet it must land in the container of the
        // pool that made it.
        ObjectPool.ReturnObjectToPool(item.Node);
        Assert.Same(container, item.Node.Parent);
        Assert.False(item.Node.ActiveSelf);
        Assert.True(item.Node.GetComponent<PoolObject>()!.IsInPool);
    }

    [Fact]
    public void Returning_everything_parks_each_object_once_and_is_safe_to_repeat()
    {
        var container = ObjectPool.CreatePoolContainer(_root, "pool_container");
        var pool = new ObjectPool(_template, 3, container, PoolBehaviour.ActiveFlag);
        // Two of the three objects go out and one stays parked, so the bulk return meets both
        // kinds.
        pool.GetObject(_root);
        pool.GetObject(_root);

        pool.ReturnAllObjectsToPool();
        // The repeat finds only parked objects and must leave the container at three children.
        pool.ReturnAllObjectsToPool();

        Assert.Equal(3, container.ChildCount);
        Assert.All(pool.Objects, o => Assert.True(o.IsInPool && !o.Node.ActiveSelf));
        Assert.Equal(["Item", "Item", "Item"], container.Children.Select(c => c.Name));
    }

    [Fact]
    public void An_alpha_group_pool_hides_parked_objects_by_their_group()
    {
        // This container is a plain active child, unlike one from CreatePoolContainer, so only the
        // canvas group can hide the parked object.
        var container = _root.AddChild("pool_container");
        var pool = new ObjectPool(_template, 1, container, PoolBehaviour.AlphaGroup);
        var parked = pool.Objects[0];
        Assert.True(parked.Node.ActiveSelf);
        Assert.Equal((0f, false, false), (parked.CanvasGroup!.Alpha, parked.CanvasGroup.Interactable, parked.CanvasGroup.BlocksInput));

        // The pool holds a single object, so this call wakes the same one that `parked` refers to.
        pool.GetObject();

        Assert.Equal((1f, true, true), (parked.CanvasGroup.Alpha, parked.CanvasGroup.Interactable, parked.CanvasGroup.BlocksInput));
    }

    [Fact]
    public void Returning_an_object_no_pool_made_warns_and_leaves_it_in_place()
    {
        var stranger = _root.AddChild("Stranger");
        using var log = Log.Capture();

        ObjectPool.ReturnObjectToPool(stranger);

        Assert.Same(_root, stranger.Parent);
        Assert.True(stranger.ActiveSelf);
        var warning = Assert.Single(log.Warnings);
        Assert.StartsWith("[ObjectPool] ReturnToPool: ", warning);
        Assert.Contains("Stranger", warning);
    }

    private sealed class Item : Component;
}
