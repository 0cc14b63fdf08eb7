using Newtonsoft.Json;
using Trov.CharacterSystem;

namespace Trov.BehaviourTree;

/// <summary>One step of a behaviour tree. Authored nodes are never ticked: every interaction works on its own clones.</summary>
[JsonConverter(typeof(NodeConverter))]
public abstract class Node
{
    public enum State
    {
        Running,
        Success,
        Failure,
        Interrupted,
    }

    /// <summary>The node's identity for authoring tools. It, the position and the two labels play no part at run time.</summary>
    public string guid = "";
    public Vector2 position;
    public string nodeName = "";
    public string description = "";

    private bool _interruptSignal;

    /// <summary>The result of the last tick.</summary>
    [JsonIgnore]
    public State state { get; private set; }

    [JsonIgnore]
    public bool started { get; private set; }

    /// <summary>What all nodes of one interaction share. Binding sets it before the first tick.</summary>
    [JsonIgnore]
    public BTData data { get; internal set; } = null!;

    /// <summary>The interactor's character, if it is one.</summary>
    [JsonIgnore]
    public CharacterMain? agent { get; internal set; }

    /// <summary>Ticks the node. One that has completed or was interrupted starts afresh.</summary>
    public State Update()
    {
        if (_interruptSignal)
        {
            state = State.Interrupted;
            InterruptNodeInternal();
            return state;
        }

        if (!started)
        {
            OnStart();
            started = true;
        }

        state = OnUpdate();
        if (state is State.Success or State.Failure)
        {
            OnStop();
            started = false;
        }

        return state;
    }

    /// <summary>Makes the next tick an interruption.</summary>
    public void SignalInterrupt() => _interruptSignal = true;

    /// <summary>Copies the node and everything below it.</summary>
    public virtual Node Clone() => (Node)MemberwiseClone();

    /// <summary>Abandons the node's run without changing its <see cref="state"/>.</summary>
    public virtual void InterruptNodeInternal()
    {
        started = false;
        OnInterrupt();
        _interruptSignal = false;
    }

    /// <summary>Lets go of whatever the node holds. The tree leaves this call to whoever gives a node something to hold.</summary>
    public virtual void OnDispose()
    {
    }

    /// <summary>Interrupts a child that is running, or else whatever it left running below it.</summary>
    protected static void InterruptIfRunning(Node child)
    {
        if (child.state == State.Running || child.started)
        {
            child.InterruptNodeInternal();
        }
        else
        {
            child.InterruptLeftRunning();
        }
    }

    /// <summary>
    /// Interrupts every node below this finished one that is still in the middle of a run. An <see cref="ExecuteNTimesNode"/>
    /// succeeds while its child runs on, so a finished node is no sign that nothing below it runs.
    /// </summary>
    private protected virtual void InterruptLeftRunning()
    {
    }

    private protected static void InterruptIfStarted(Node node)
    {
        if (node.started)
        {
            node.InterruptNodeInternal();
        }
        else
        {
            node.InterruptLeftRunning();
        }
    }

    protected virtual void OnStart()
    {
    }

    protected abstract State OnUpdate();

    /// <summary>After success or failure, but not after an interruption.</summary>
    protected virtual void OnStop()
    {
    }

    protected virtual void OnInterrupt()
    {
    }
}
