/*
 * Follows templates and scenes from XML to live nodes: parsing, checking against a lookup,
 * building, and the order in which create and start hooks run. Most tests parse a short text,
 * instantiate it and compare the result with the static Gadget.Calls list, which the constructor
 * empties first. Faults in the XML itself throw while parsing, whereas names that lead nowhere are
 * reported by Check or logged while building. Library stands in for the asset store when one
 * template includes another.
 */
namespace Spades.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Library library = new();

    public TemplateTests()
    {
        // Makes the tests' own components known by tag name, so that <Gadget> can be parsed. It
        // runs before each test, so registering the same assembly again must do no harm.
        ComponentTypes.Register(typeof(Gadget).Assembly);
        Gadget.Calls.Clear();
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_copy_has_its_nodes_placement_and_settings_before_its_create_hooks()
    {
        // Setting names match whatever their case, as Title and count show. A path is resolved
        // from the node that holds the component, and partner="Body" names a node but yields the
        // Gadget on it.
        var template = Template.Parse("""
            <Node name="Panel" size="400 300" pivot="0 1">
              <Gadget Title="Main" count="3" mood="Eager" offset="1.5, -2" tint="#FF000080" numbers="1; 2; 3"
                     target="Body/Row" partner="Body" hidden="0.25" />
              <Node name="Body" fill="parent" layer="5">
                <Gadget Title="Inner" />
                <Node name="Row" at="10 -20" anchor="0 1" size="100 40" angle="90" active="false" />
              </Node>
            </Node>
            """, "Panel");

        var root = template.Instantiate();

        // Panel's hook already sees Body and Row, so the whole tree and its references stand
        // before the first hook runs. Parents come before children, and Row adds nothing because
        // it has no component.
        Assert.Equal("Panel.create Main Body Row Body.create Inner - -", string.Join(" ", Gadget.Calls));
        var probe = root.Require<Gadget>();
        Assert.Equal(
            (3, Mood.Eager, new Vector2(1.5f, -2), 0.25f), (probe.Count, probe.Mood, probe.Offset, probe.Hidden));
        // The last two hex digits are the alpha: 80 is 128 of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.Tint);
        Assert.Equal([1, 2, 3], probe.Numbers);
        var row = root.At("Body/Row");
        Assert.Same(row, probe.Target);
        Assert.Same(root.At<Gadget>("Body"), probe.Partner);
        // Body fills its parent and so takes the Panel's 400 by 300. Row sets no layer, yet gets
        // Body's 5, as the next check shows.
        Assert.Equal((new Vector2(400, 300), new Vector2(100, 40)), (root.At("Body").Size, row.Size));
        Assert.Equal((5, 5), (root.At("Body").Layer, row.Layer));
        Assert.Equal(90, row.LocalAngles.Z, 3);
        Assert.False(row.Active);
        Assert.Equal(new Vector2(10, -20), row.AnchoredPosition);
    }

    [Fact]
    public void Listeners_lists_and_plain_data_name_parts_of_the_copy()
    {
        // A listener is a method of the same component, or node:Component.method for another;
        // semicolons part several, and "." is the node itself. Child elements fill nested data: a
        // repeated <Steps> adds one entry each time, and <Range high="5" /> leaves Low at its
        // default of 1.
        var template = Template.Parse("""
            <Node name="Root">
              <Gadget clicked="OnClicked; Button:Gadget.OnClicked" counted="Add" targets="Button; .">
                <First name="intro" seconds="0.5" where="Button" />
                <Steps name="a" seconds="1" />
                <Steps name="b" seconds="2" where="." />
                <Range high="5" />
              </Gadget>
              <Node name="Button"><Gadget /></Node>
            </Node>
            """, "Root");

        // Built only to show that copies share nothing: after the second copy's signal adds 4,
        // this one's Count is still 0.
        var first = template.Instantiate();
        var second = template.Instantiate();
        Gadget.Calls.Clear();
        var probe = second.Require<Gadget>();
        probe.Clicked.Invoke();
        probe.Counted.Invoke(4);

        Assert.Equal(["Root.clicked", "Button.clicked"], Gadget.Calls);
        Assert.Equal(4, probe.Count);
        Assert.Equal(0, first.Require<Gadget>().Count);
        Assert.Equal([second.At("Button"), second], probe.Targets);
        Assert.Equal(("intro", 0.5f, second.At("Button")), (probe.First!.Name, probe.First.Seconds, probe.First.Where));
        Assert.Equal(["a", "b"], probe.Steps.Select(step => step.Name));
        Assert.Same(second, probe.Steps[1].Where);
        Assert.Equal(new Band(1, 5), probe.Range);
    }

    [Fact]
    public void An_included_template_takes_overrides_and_children()
    {
        library.Add("Common/Button", """
            <Node name="Button" size="200 60">
              <Gadget Title="plain" />
              <Node name="Caption"><Gadget Title="caption" /></Node>
            </Node>
            """);
        // On <Use>, name and at go to the included root, and title and partner to its Gadget. A
        // dotted name such as Caption.Gadget.count reaches a component further down. partner="No"
        // names a sibling in the outer template that is declared later, so references must wait
        // until the whole screen exists.
        var screen = Template.Parse("""
            <Node name="Screen">
              <Use template="Common/Button" name="Yes" at="120 -90" title="Yes" Caption.Gadget.count="7" partner="No">
                <Node name="Badge" />
              </Use>
              <Use template="Common/Button" name="No" />
            </Node>
            """, "Screen");

        var root = screen.Instantiate(null, library);

        var yes = root.At("Yes");
        // Children given inside <Use> come after the included template's own.
        Assert.Equal(["Caption", "Badge"], yes.Children.Select(child => child.Name));
        Assert.Equal(
            ("Yes", new Vector2(200, 60), new Vector2(120, -90)),
            (yes.Require<Gadget>().Title, yes.Size, yes.AnchoredPosition));
        Assert.Equal(7, yes.At<Gadget>("Caption").Count);
        Assert.Same(root.At<Gadget>("No"), yes.Require<Gadget>().Partner);
        // Overriding Yes leaves the shared template alone, so No keeps "plain".
        Assert.Equal("plain", root.At<Gadget>("No").Title);
    }

    [Theory]
    [InlineData("<Node><Missing /></Node>", 1, "no component \"Missing\"")]
    [InlineData("<Node>\n  <Gadget colour=\"red\" />\n</Node>", 2, "Gadget has no setting \"colour\"")]
    [InlineData("<Node>\n\n  <Gadget mood=\"Angry\" /></Node>", 3, "\"Angry\" is not one of Calm, Eager")]
    [InlineData("<Node size=\"wide\" />", 1, "\"size\": 2 numbers")]
    [InlineData("<Node><Node speed=\"3\" /></Node>", 1, "A node has no attribute \"speed\"")]
    [InlineData("<Panel />", 1, "The root is a <Node>")]
    [InlineData("<Node>", 1, "")]
    public void A_faulty_template_names_its_file_and_line(string xml, int line, string message)
    {
        var failure = Assert.Throws<TemplateException>(() => Template.Parse(xml, "Faulty", "ui/Faulty.xml"));

        // Each text holds one mistake, and Single makes sure it isn't reported twice.
        var error = Assert.Single(failure.Errors);
        Assert.Equal(("ui/Faulty.xml", line), (error.File, error.Line));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void What_a_setting_names_is_checked_when_built()
    {
        library.Add("Loop", "<Node><Use template=\"Loop\" /></Node>");
        var template = Template.Parse("""
            <Node name="Root">
              <Gadget target="Nowhere" clicked="Vanish" />
              <Use template="Absent" />
              <Use template="Loop" />
            </Node>
            """, "Root", "Root.xml");

        // Check also follows the included templates, which is how the fault inside Loop turns up.
        // Loop was parsed without a file name, so its error carries the template's name instead.
        // Sorting keeps the test free of the order in which errors are found.
        var errors = template.Check(library).Select(error => error.ToString()).ToList();

        Assert.Equal(
            [
                "Loop(1): \"Loop\" includes itself.",
                "Root.xml(2): There is no method \"Vanish\" that \"Clicked\" can call.",
                "Root.xml(2): There is no node \"Nowhere\".",
                "Root.xml(3): There is no template \"Absent\".",
            ],
            errors.Order());
        // Checking leaves no trace: no hook has run and no node has reached the stage.
        Assert.Empty(Gadget.Calls);
        Assert.Empty(driver.Stage.Roots);

        // Building doesn't throw for the same four faults; it carries on and logs them.
        template.Instantiate(null, library);
        driver.ExpectLog("Root.xml(2): There is no node \"Nowhere\".");
        driver.ExpectLog("includes itself");
        driver.ExpectLog("Absent");
        driver.ExpectLog("Vanish");
    }

    [Fact]
    public void Creation_waits_for_an_inactive_parent_and_start_waits_for_the_frame()
    {
        var parent = new Node("Parent") { Active = false, Layer = 5 };
        var template = Template.Parse("<Node name=\"Item\"><Gadget /></Node>", "Item");

        var item = template.Instantiate(parent);
        Assert.Empty(Gadget.Calls);
        Assert.Equal(5, item.Layer);

        parent.Active = true;
        // Activating the parent runs the held create hook at once, but start still needs a frame.
        Assert.Equal(["Item.create  - -"], Gadget.Calls);
        Assert.Same(parent, item.Parent);
        driver.RunFrames();
        Assert.Equal("Item.start", Gadget.Calls[^1]);
    }

    [Fact]
    public void A_scene_replaces_the_shown_one_and_keeps_persistent_nodes()
    {
        var kept = new Node("Managers");
        kept.Persist();
        var old = new Node("OldScreen");
        var scene = Scene.Parse("""
            <Scene name="main">
              <Node name="Camera"><Gadget title="camera" target="Canvas/Panel" /></Node>
              <Node name="Canvas"><Node name="Panel"><Gadget title="panel" /></Node></Node>
            </Scene>
            """, "main");

        var roots = scene.Load();

        Assert.Equal(["Managers", "Camera", "Canvas"], driver.Stage.Roots.Select(root => root.Name));
        Assert.False(old.IsAlive());
        // Camera's target lies under another root that comes later in the text, so scene paths
        // start at the scene's top and are resolved once its roots exist.
        Assert.Same(roots[1].At("Panel"), roots[0].Require<Gadget>().Target);
        Assert.Equal(["Camera.create camera - Panel", "Panel.create panel - -"], Gadget.Calls);
        driver.RunFrames();
        // Skips the two create entries; no start was recorded among them, so the scene's create
        // hooks finish before any start.
        Assert.Equal(["Camera.start", "Panel.start"], Gadget.Calls[2..]);
        Assert.Throws<TemplateException>(() => Scene.Parse("<Scene><Gadget /></Scene>", "bad"));
    }

    /// <summary>Templates by path, for the tests that include one.</summary>
    private sealed class Library : IAssetLookup
    {
        private readonly Dictionary<string, Template> templates = [];

        public void Add(string path, string xml) => templates[path] = Template.Parse(xml, path);

        /// <summary>
        /// Ignores the type, as only templates are stored, and returns null for an unknown path,
        /// which the engine reports as "There is no template".
        /// </summary>
        public Asset? Find(string path, Type type) => templates.GetValueOrDefault(path);
    }
}
