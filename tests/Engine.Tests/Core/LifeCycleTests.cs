/*
 * Checks when a component's life-cycle methods run as nodes and components are added, switched on
 * and off, stepped and destroyed. Recorder writes each call into a list, and the tests compare
 * that list with the expected order. Awake and OnEnable come at once when a component becomes
 * active, while Start and Update wait for a frame. Further tests cover detached template nodes,
 * whose clones must refer to their own parts, and the search for components across scenes.
 */
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public class LifeCycleTests
{
    /// <summary>Writes each call it gets into a shared log.</summary>
    private sealed class Recorder : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void Awake() => Log.Add("Awake");

        protected override void OnEnable() => Log.Add("OnEnable");

        protected internal override void Start() => Log.Add("Start");

        protected internal override void Update() => Log.Add("Update");

        protected override void OnDisable() => Log.Add("OnDisable");

        protected override void OnDestroy() => Log.Add("OnDestroy");
    }

    /// <summary>Points at parts of its own template and at something outside it.</summary>
    private sealed class Holder : Component
    {
        public Node? Target;
        public Recorder? Part;
        public Node? Outside;
        public List<Node> Items = [];
    }

    // Each step: "add" (a recorder on the node), "off"/"on" (node active flag), "disable"/"enable"
    // (the component), "step" (one frame), "destroy".
    [Theory]
    [InlineData("add,step,step", "Awake,OnEnable,Start,Update,Update")]
    [InlineData("add,off,on,off,on", "Awake,OnEnable,OnDisable,OnEnable,OnDisable,OnEnable")]
    [InlineData("add,step,off,step,on,step", "Awake,OnEnable,Start,Update,OnDisable,OnEnable,Update")]
    [InlineData("off,add,step,destroy", "")]
    [InlineData("off,add,on,step", "Awake,OnEnable,Start,Update")]
    [InlineData("add,disable,step,enable,step", "Awake,OnEnable,OnDisable,OnEnable,Start,Update")]
    [InlineData("add,step,destroy,step", "Awake,OnEnable,Start,Update,OnDisable,OnDestroy")]
    [InlineData("disabled,add,step,destroy", "Awake,OnDestroy")]
    public void Calls_come_in_order_and_only_while_active(string steps, string expected)
    {
        var world = new TestWorld();
        var node = world.Add("Node");
        var log = new List<string>();
        var disabled = false;
        Recorder? recorder = null;
        foreach (var step in steps.Split(','))
        {
            switch (step)
            {
                case "disabled":
                    disabled = true;
                    break;
                case "add":
                    // Log and Enabled must be set before the component is added, because
                    // AddComponent already runs Awake and OnEnable on an active node.
                    var r = new Recorder { Log = log, Enabled = !disabled };
                    recorder = node.AddComponent(r);
                    break;
                case "off":
                    node.SetActive(false);
                    break;
                case "on":
                    node.SetActive(true);
                    break;
                case "disable":
                    recorder!.Enabled = false;
                    break;
                case "enable":
                    recorder!.Enabled = true;
                    break;
                case "step":
                    world.Host.Step();
                    break;
                case "destroy":
                    node.Destroy();
                    break;
            }
        }

        Assert.Equal(expected, string.Join(',', log));
    }

    [Fact]
    public void A_child_under_an_inactive_parent_wakes_with_the_parent()
    {
        var world = new TestWorld();
        var parent = world.Add("Parent");
        parent.SetActive(false);
        var log = new List<string>();
        parent.AddChild("Child").AddComponent(new Recorder { Log = log });
        // A frame passes while the parent is off, to show that stepping alone does not wake the
        // child.
        world.Host.Step();
        Assert.Empty(log);

        parent.SetActive(true);

        // There is no Start yet, because no frame follows the activation.
        Assert.Equal(["Awake", "OnEnable"], log);
    }

    [Fact]
    public void A_template_never_wakes_and_its_clone_points_into_itself()
    {
        var world = new TestWorld();
        var outside = world.Add("Outside");
        var log = new List<string>();
        // A node made with the constructor belongs to no scene, and that is what keeps its
        // components asleep.
        var template = new Node("Template");
        var holder = template.AddComponent<Holder>();
        var icon = template.AddChild("Icon");
        var part = icon.AddComponent(new Recorder { Log = log });
        // Target, Part and the list entry point inside the template, and Outside points beyond it.
        // Cloning has to redirect the first three to the copy's nodes and leave the last alone.
        holder.Target = icon;
        holder.Part = part;
        holder.Outside = outside;
        holder.Items.Add(icon);
        world.Host.Step();
        Assert.Empty(log);

        var copy = template.Instantiate(world.Scene.Root, "Copy");
        var copied = copy.GetComponent<Holder>()!;

        Assert.Same(copy.Find("Icon"), copied.Target);
        Assert.Same(copy.Find("Icon")!.GetComponent<Recorder>(), copied.Part);
        Assert.Same(outside, copied.Outside);
        // The list itself must be new as well, or adding an item to the copy would change the
        // template.
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Same(copy.Find("Icon"), Assert.Single(copied.Items));
        // The original references must come through the cloning unchanged.
        Assert.Same(icon, holder.Target);
        Assert.Null(template.Scene);

        // The copy's log is its own (lists are copied); the template's stays silent.
        Assert.Equal(["Awake", "OnEnable"], copied.Part!.Log);
        template.Destroy();
        // Destroying a template that never woke calls neither OnDisable nor OnDestroy.
        Assert.Empty(log);
    }

    [Fact]
    public void The_search_finds_only_components_on_active_nodes()
    {
        // Three recorders must be missed: one on an inactive node, one under an inactive parent
        // and one in a template outside the scenes. Only the shown one counts, and hiding it
        // leaves nothing to find.
        var world = new TestWorld();
        var hidden = world.Add("Hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        var underHidden = world.Add("Parent");
        underHidden.AddChild("Child").AddComponent<Recorder>();
        underHidden.SetActive(false);
        var shown = world.Add("Shown").AddComponent<Recorder>();
        var template = new Node("Template");
        template.AddComponent<Recorder>();

        Assert.Same(shown, world.World.Scenes.FindFirst<Recorder>());
        Assert.Same(shown, Assert.Single(world.World.Scenes.FindAll<Recorder>()));

        shown.Node.SetActive(false);
        Assert.Null(world.World.Scenes.FindFirst<Recorder>());
    }
}
