/*
 * Tests the tree helpers: listing, searching, clearing, layering, picking the closest object and
 * copying components. The constructor builds the same small tree for each test, and the tests
 * reach its nodes by path through At and compare results as a string of names, which checks the
 * order too. Destruction takes effect with a host step, so several tests look both before and
 * after one.
 */
namespace Trov.Utils.Tests;

/// <summary>Walks and searches over a small tree of objects.</summary>
public class TreeTests : AppTest
{
    private readonly SceneObject _root;

    public TreeTests()
    {
        _root = new SceneObject("root");
        // Parents come before their children in the list, because each path is attached to an
        // object that must already exist.
        foreach (string path in "a a/a1 a/a1/deep a/a2 b b/b1 c c/c1".Split(' '))
        {
            int slash = path.LastIndexOf('/');
            // For a/a1/deep the last slash is at 4, which gives the parent a/a1 and the name deep.
            // Without a slash the index is -1, so the parent path is empty, which stands for the
            // root, and the name is the whole path.
            At(path[..Math.Max(slash, 0)]).AddChild(path[(slash + 1)..]);
        }
    }

    /// <summary>
    /// Depth 0 gives the direct children and -1 sets no limit. Each object comes right before its
    /// own descendants.
    /// </summary>
    [Theory]
    [InlineData(0, "a b c")]
    [InlineData(1, "a a1 a2 b b1 c c1")]
    [InlineData(-1, "a a1 deep a2 b b1 c c1")]
    public void Descendants_are_listed_to_a_depth(int depth, string expected) =>
        Assert.Equal(expected, Names(_root.GetChildrenRecursively(depth)));

    /// <summary>
    /// The third case tells the two searches apart: the single one returns b, which is nearer the
    /// root than a1, while the full list runs branch by branch and starts with a1. An object with a
    /// fence is still searched itself, only what lies below it is not, and a fence on the starting
    /// object does not count.
    /// </summary>
    [Theory]
    [InlineData("a/a1 a/a2", "", "a1", "a1 a2")]
    [InlineData("a/a1 b/b1", "", "b1", "a1 b1")]
    [InlineData("a/a1 b c/c1", "", "b", "a1 b c1")]
    [InlineData("a/a1 c/c1", "c", "a1", "a1")]
    [InlineData("c c/c1", "c", "c", "c")]
    [InlineData("b/b1", "b", null, "")]
    public void A_search_does_not_look_under_a_fence(string sought, string fence, string? one, string all)
    {
        Array.ForEach(sought.Split(' '), path => At(path).Add<Sought>());
        At(fence).Add<Fence>();

        Assert.Equal(one, _root.GetComponentInChildrenUntilNextComponent<Sought, Fence>()?.Owner.Name);
        Assert.Equal(all, Names(_root.GetComponentsInChildrenUntilNextComponent<Sought, Fence>().Select(found => found.Owner)));
    }

    [Fact]
    public void A_cleared_parent_is_empty_at_once_and_keeps_what_is_added_afterwards()
    {
        List<SceneObject> old = _root.GetChildrenRecursively();

        _root.DestroyAllChildren();
        // Added before the step that completes the destruction, so the clearing must be tied to
        // the old children and not to whatever the parent holds later.
        Sought added = _root.AddChild("new").GetComponentOrAdd<Sought>();
        _root.AddChild("bare");
        Assert.Equal("new bare", Names(_root.Children()));

        Host.Step();
        Assert.DoesNotContain(old, each => each.IsAlive());
        Assert.Equal([added], _root.Children<Sought>());
    }

    [Fact]
    public void The_children_of_a_hidden_parent_do_not_wake_up_as_it_is_cleared()
    {
        At("a").SetActive(false);
        // Its branch is hidden, so the component has not run OnCreated yet. Clearing must not make
        // it active on the way out, not even briefly.
        Waker waker = At("a/a1").Add<Waker>();

        At("a").DestroyAllChildren();
        Host.Step();

        Assert.Equal(0, waker.Wakes);
        Assert.False(waker.IsAlive());
    }

    [Fact]
    public void A_layer_reaches_the_whole_branch_and_no_further()
    {
        At("a").SetRecursiveLayer(3);

        Assert.Equal("a a1 deep a2", Names(_root.GetChildrenRecursively().Where(each => LayerMask.Of(3).Contains(each.Layer))));
    }

    [Fact]
    public void The_earlier_of_two_equally_close_objects_wins()
    {
        // The objects at b and c both end up at distance 1 from the point searched from, and a at
        // distance 4, so the order in the array decides.
        Sought[] candidates = [At("a").Add<Sought>(), At("b").Add<Sought>(), At("c").Add<Sought>()];
        (At("b").Position, At("c").Position) = (new(4, 0, 1), new(4, 0, -1));

        Assert.Same(candidates[1], candidates.GetClosestObject(new Vector3(4, 0, 0)));
    }

    [Fact]
    public void A_destroyed_object_is_never_the_closest()
    {
        // The object at a stands exactly on the search point and would win at distance 0 if
        // destroyed ones were considered.
        Sought[] candidates = [At("a").Add<Sought>(), At("b").Add<Sought>()];
        At("b").Position = new(4, 0, 0);
        candidates[0].Destroy();
        Host.Step();

        Assert.Same(candidates[1], candidates.GetClosestObject(Vector3.Zero));
        Assert.Null(candidates[..1].GetClosestObject(Vector3.Zero));
    }

    [Fact]
    public void A_copied_component_wakes_with_the_originals_values_on_its_own_object_whatever_its_properties_refuse()
    {
        // Waking takes the original's total from 0 to 3. The copy receives that 3 and the step
        // before it wakes, then adds 3 more, hence 6. Copying after waking would leave 3.
        Counter original = At("a").Add(new Counter { Step = 3, Label = "steps" });

        Counter copy = At("b").AddComponent(original);

        Assert.Equal((6, "steps", "b"), (copy.Total, copy.Label.ToString(), copy.Owner.Name));
        // A source of another component type cannot be copied and gives null.
        Assert.Null(At("c").Add<Fence>().GetCopyOf(original));
    }

    private static string Names(IEnumerable<SceneObject> objects) => string.Join(' ', objects.Select(each => each.Name));

    private SceneObject At(string path) => _root.FindChild(path)!;

    private sealed class Sought : Component;

    private sealed class Fence : Component;

    private sealed class Waker : Component
    {
        public int Wakes { get; private set; }

        protected override void OnCreated() => Wakes++;
    }

    private sealed class Counter : Component
    {
        private int _total;
        private string _label = "";

        public int Step { get; init; }

        /// <summary>Reflection cannot read a span at all.</summary>
        public ReadOnlySpan<char> Label
        {
            get => _label;
            set => _label = value.ToString();
        }

        public int Total
        {
            get => _total;
            // Refuses writes, so the total can reach a copy only through the private field, and
            // the copying has to get past this setter.
            set => throw new NotSupportedException();
        }

        protected override void OnCreated() => _total += Step;
    }
}
