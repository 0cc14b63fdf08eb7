/*
 * Checks the behaviour tree's nodes by ticking small trees and comparing the states they return.
 * Most tests build their nodes with Step, pass them through Bound, which clones the tree and binds
 * it to _data, and then call Tick, which spells the results as letters. The scripted nodes also
 * write their starts, stops and interruptions to _calls, so a test can see which children ran and
 * in what order. Flags and lengths that nodes read by key are set through the blackboard of _data.
 */
using Trov.BehaviourTree;
using Trov.CharacterSystem;
using Trov.EffectsSystem;
using static Trov.BehaviourTree.RepeatNode;

namespace Trov.InteractionSystem.Tests;

/// <summary>Results are spelled by their initials: Running, Success, Failure, Interrupted.</summary>
public sealed class BehaviourTreeTests : IDisposable
{
    /// <summary>
    /// A letter's position must equal the number of its state, since Tick turns states into letters
    /// and ScriptedNode turns letters back into states.
    /// </summary>
    private const string Initials = "RSFI";

    private readonly Worksite _site = new();
    private readonly List<string> _calls = [];
    private readonly BTData _data;

    public BehaviourTreeTests() => _data = new BTData(_site.Worker);

    public void Dispose() => _site.Dispose();

    /// <summary>
    /// In the row "S RF S", a succeeds and b runs on the first tick. The second tick resumes at b,
    /// which fails, so a is not started again and c is not reached. An empty composite succeeds, be
    /// it a sequence or a selector.
    /// </summary>
    [Theory]
    [InlineData(true, "", "S", "")]
    [InlineData(false, "", "S", "")]
    [InlineData(true, "S S S", "SS", "a b c a b c")]
    [InlineData(true, "S RF S", "RF", "a b")]
    [InlineData(false, "F RS S", "RS", "a b")]
    [InlineData(false, "F F", "FF", "a b a b")]
    public void A_composite_moves_through_its_children_within_a_tick(bool isSequence, string children, string results, string started)
    {
        CompositeNode composite = isSequence ? new SequencerNode() : new SelectorNode();
        composite.children = [.. children.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((each, i) => Step("abc"[i], each))];

        Assert.Equal(results, Tick(Bound(composite), results.Length));
        // Starts are the one-letter calls; "stop a" and the like are longer and drop out.
        Assert.Equal(started, string.Join(' ', _calls.Where(call => call.Length == 1)));
    }

    /// <summary>
    /// The child gets one tick per tick of the repeat. With "SRFS" and n = 3, S, F and S count as
    /// finished runs and R does not, so success comes on the fourth tick, and the next round needs
    /// four more. A negative n does not end it, UntilFailure reports the failure as success, and an
    /// interruption is passed on.
    /// </summary>
    [Theory]
    [InlineData(RepeatMode.Infinite, 1, "SF", "RRRR")]
    [InlineData(RepeatMode.NTimes, 3, "SRFS", "RRRSRRRS")]
    [InlineData(RepeatMode.NTimes, -1, "S", "RRRR")]
    [InlineData(RepeatMode.UntilSuccess, 1, "FRS", "RRS")]
    [InlineData(RepeatMode.UntilFailure, 1, "SRF", "RRS")]
    [InlineData(RepeatMode.Infinite, 1, "SI", "RI")]
    public void A_repeat_ends_as_its_mode_says(RepeatMode mode, int n, string child, string results) =>
        Assert.Equal(results, Tick(Bound(new RepeatNode { repeatMode = mode, n = n, child = Step('a', child) }), results.Length));

    [Theory]
    [InlineData(2, "F", "SSSS", 2)]
    [InlineData(0, "F", "SS", 0)]
    [InlineData(3, "I", "SII", 1)]
    public void A_limited_child_is_never_ticked_again(int nTimes, string child, string results, int starts)
    {
        Assert.Equal(results, Tick(Bound(new ExecuteNTimesNode { nTimes = nTimes, child = Step('a', child) }), results.Length));
        Assert.Equal(starts, _calls.Count(call => call == "a"));
    }

    [Fact]
    public void An_interrupted_subtree_starts_afresh_even_under_a_repeat_and_a_limit_that_has_already_succeeded()
    {
        // The limit node reports success while c is still running, so one tick reaches d as well
        // and leaves both c and d to be interrupted.
        var swing = new SequencerNode
        {
            children = [Step('b', "S"), new ExecuteNTimesNode { nTimes = 2, child = Step('c', "R") }, Step('d', "R")],
        };
        // "Missing" is not on the blackboard and "Number" holds a float; the first tick below
        // still gives R, so neither holds the child back. "Busy" is the key that does.
        var guard = new FlagInterruptionNode { flagKeys = ["Missing", "Number", "Busy"], child = new RepeatNode { child = swing } };
        InteractionBehaviourTree tree = Bound(new SequencerNode { children = [Step('a', "S"), guard] });
        _data.Blackboard["Number"] = 1f;
        Assert.Equal("R", Tick(tree));
        _calls.Clear();

        _data.Blackboard["Busy"] = true;
        Assert.Equal("I", Tick(tree));
        _data.Blackboard["Busy"] = false;
        Assert.Equal("R", Tick(tree));

        // The swing begins again at b, although it had got as far as d. The outer sequence keeps
        // its place at the guard, which is why a is absent.
        Assert.Equal(["interrupt c", "interrupt d", "b", "stop b", "c", "d"], _calls);
    }

    [Fact]
    public void A_sequence_that_an_inner_guard_holds_back_starts_afresh_after_an_outer_guard_interrupts_it()
    {
        var inner = new FlagInterruptionNode { flagKeys = ["Inner"], child = Step('b', "R") };
        var steps = new SequencerNode { children = [Step('a', "S"), inner] };
        InteractionBehaviourTree tree = Bound(new FlagInterruptionNode { flagKeys = ["Outer"], child = new SelectorNode { children = [steps] } });
        Assert.Equal("R", Tick(tree));
        _data.Blackboard["Inner"] = true;
        Assert.Equal("I", Tick(tree));
        _data.Blackboard["Inner"] = false;
        _data.Blackboard["Outer"] = true;
        Assert.Equal("I", Tick(tree));
        _calls.Clear();

        _data.Blackboard["Outer"] = false;

        Assert.Equal("R", Tick(tree));
        // The inner guard alone would have left the sequence at its second child. The outer
        // interruption sets it back, so a runs again before b.
        Assert.Equal(["a", "stop a", "b"], _calls);
    }

    [Fact]
    public void A_flag_of_the_character_holds_the_child_back_while_it_is_set()
    {
        InteractionBehaviourTree tree = Bound(
            new CharacterFlagInterruptions { blockingFlags = [CharacterMain.CharacterFlags.Walking], child = Step('a', "R") });

        // Aggro is not among the blocking flags and stays set to the end, where the child runs all
        // the same.
        _site.Character.SetCharacterFlag(CharacterMain.CharacterFlags.Aggro);
        _site.Character.SetCharacterFlag(CharacterMain.CharacterFlags.Walking);
        Assert.Equal("II", Tick(tree, 2));
        _site.Character.UnsetCharacterFlag(CharacterMain.CharacterFlags.Walking);

        Assert.Equal("R", Tick(tree));
        // The child is told of the interruption on both blocked ticks, though it had not been
        // started yet.
        Assert.Equal(["interrupt a", "interrupt a", "a"], _calls);
    }

    [Fact]
    public void A_wait_takes_its_length_from_the_blackboard_and_keeps_it()
    {
        // 1/64 is exact in binary, so two seconds are 128 frames with no rounding error, and the
        // test can tell "after two seconds" from "at two seconds".
        _site.FrameSeconds = 1f / 64;
        InteractionBehaviourTree tree = Bound(new WaitNode { waitValueKey = "Pause" });
        _data.Blackboard["Pause"] = 2f;
        for (int run = 0; run < 2; run++)
        {
            Tick(tree);
            // With the key gone, the second run can end on time only if the node kept the length
            // it read in the first.
            _data.Blackboard.Clear();
            _site.Run(seconds: 2);
            Assert.Equal("R", Tick(tree));
            // At exactly two seconds the node is still running; it takes one frame more to
            // succeed.
            _site.Step();
            Assert.Equal("S", Tick(tree));
        }
    }

    [Fact]
    public void Waiting_for_a_flag_uses_it_up()
    {
        InteractionBehaviourTree tree = Bound(new WaitUntilNode { waitUntilValueKey = "Go" });
        _data.Blackboard["Go"] = false;
        Assert.Equal("R", Tick(tree));

        _data.Blackboard["Go"] = true;

        // The second tick runs again because the first success used the flag up. A tree that
        // repeats such a wait therefore needs a new signal for each round.
        Assert.Equal("SR", Tick(tree, 2));
    }

    [Fact]
    public void Clones_share_no_node_and_list_theirs_depth_first()
    {
        InteractionBehaviourTree asset = Worksite.Tree(
            new SequencerNode { children = [new RepeatNode { child = new WaitNode() }, new DebugLogNode()] });

        var (first, second) = (asset.Clone(), asset.Clone());

        Assert.Empty(first.nodes.Intersect(second.nodes));
        Assert.Equal(
            [typeof(RootNode), typeof(SequencerNode), typeof(RepeatNode), typeof(WaitNode), typeof(DebugLogNode)],
            first.nodes.Select(node => node.GetType()));
    }

    [Fact]
    public void A_move_follows_its_target_to_the_edge_of_the_walkable_ground_and_ends_on_arriving_or_being_stopped()
    {
        // Ten wide around the origin with no margin for the agent, the ground ends at X = 5, so a
        // goal at X = 20 leaves the walker at 5.
        new SceneObject("Ground").Add(new NavMesh { Size = new Vector2(10), AgentRadius = 0 });
        NavAgent agent = new Template<NavAgent>("Walker", walker =>
        {
            walker.Add<CharacterMain>();
            walker.Add<Body3D>();
            Animator animator = walker.Add(new Animator { Controller = new([new("Idle", new AnimationClip(1))], []) });
            walker.Add(new MovementModule { animator = animator, data = { Speed = new LevelStat { _formula = "4" } } });
            return walker.Add<NavAgent>();
        }).Spawn();
        var data = new BTData(Worksite.Employ(agent.Owner));
        InteractionBehaviourTree tree = Worksite.Tree(new MoveToNode());
        tree.Bind(data);
        // With no target to move to, the node fails instead of waiting for one.
        Assert.Equal("F", Tick(tree));

        data.moveToTransform = new SceneObject("Goal") { Position = new Vector3(20, 0, 0) };
        Assert.Equal("R", Tick(tree));
        _site.Run(seconds: 2);

        Assert.Equal((4, 20), (agent.Speed, agent.Acceleration));
        Assert.Equal(5, agent.Owner.Position.X, tolerance: 0.05);
        Assert.Equal("S", Tick(tree));

        // Moving the goal makes the node run again after it had succeeded, and stopping the agent
        // then counts as the end of the move.
        data.moveToTransform.Position = Vector3.Zero;
        Assert.Equal("R", Tick(tree));
        agent.IsStopped = true;
        Assert.Equal("S", Tick(tree));
    }

    private static string Tick(InteractionBehaviourTree tree, int times = 1) =>
        string.Concat(Enumerable.Range(0, times).Select(_ => Initials[(int)tree.Update()]));

    private InteractionBehaviourTree Bound(Node child)
    {
        // The tree under test is a clone, so a test sets its nodes up before this call. Scripted
        // nodes in the clone still write to the test's own _calls list.
        InteractionBehaviourTree tree = Worksite.Tree(child).Clone();
        tree.Bind(_data);
        return tree;
    }

    private ScriptedNode Step(char name, string results) => new(name, results, _calls);

    /// <summary>Gives its results in turn, round and round. It records a start as its bare name.</summary>
    private sealed class ScriptedNode(char name, string results, List<string> calls) : ActionNode
    {
        private int _ticks;

        protected override void OnStart() => calls.Add($"{name}");

        /// <summary>
        /// The count of ticks survives stops and interruptions, so a script runs on across
        /// restarts: with "SRFS" the fifth tick gives S again. Scripts may hold no letter outside
        /// Initials, and may not be empty.
        /// </summary>
        protected override State OnUpdate() => (State)Initials.IndexOf(results[_ticks++ % results.Length]);

        protected override void OnStop() => calls.Add($"stop {name}");

        protected override void OnInterrupt() => calls.Add($"interrupt {name}");
    }
}
