/*
 * Builds behaviour tree nodes from JSON with Json.NET. ReadJson finds the type name, matches it
 * against a fixed list, creates the node through its parameterless constructor and lets the
 * serializer fill in the members. The reader only moves forward, so the order of the reads and
 * Expect calls is itself the grammar.
 */
using Newtonsoft.Json;
using Trov.InteractionSystem;

namespace Trov.BehaviourTree;

/// <summary>Reads a node written as <c>{ "WaitNode": { "duration": 2 } }</c>, or as its type alone when it needs no parameter.</summary>
internal sealed class NodeConverter : JsonConverter<Node>
{
    /// <summary>Content can create these types and no others.</summary>
    private static readonly Type[] NodeTypes =
    [
        typeof(RootNode), typeof(SelectorNode), typeof(SequencerNode), typeof(RepeatNode), typeof(ExecuteNTimesNode),
        typeof(WaitNode), typeof(WaitUntilNode), typeof(DebugLogNode), typeof(MoveToNode), typeof(SetMovementPositionNode),
        typeof(FlagInterruptionNode), typeof(CharacterFlagInterruptions), typeof(EventTriggerNode), typeof(InteractionTickNode),
        typeof(SelectHarvestSubjects), typeof(PickupHarvestTool), typeof(UseHarvestTool), typeof(TransferItems), typeof(DropItems),
        typeof(DropHarvestTool),
    ];

    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, Node? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override Node ReadJson(JsonReader reader, Type objectType, Node? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A bare "WaitNode" leaves the reader on the string, while an object moves it on to the
        // property name, so Value holds the type name either way.
        bool hasParameters = reader.TokenType == JsonToken.StartObject && reader.Read();
        Type type = Array.Find(NodeTypes, each => each.Name.Equals(reader.Value))
            ?? throw new JsonSerializationException($"expected a node type such as \"WaitNode\", but found \"{reader.Value}\".");
        var node = (Node)Activator.CreateInstance(type)!;
        if (!hasParameters)
        {
            return node is DecoratorNode ? throw new JsonSerializationException($"expected this {type.Name} to have a child.") : node;
        }

        Expect(reader, JsonToken.StartObject, "the node's parameters in braces");
        serializer.Populate(reader, node);
        // Populate stops on the parameters' own closing brace, so the next token must close the
        // outer one; a second type name beside the first throws here.
        Expect(reader, JsonToken.EndObject, "one node in each pair of braces");
        return node;
    }

    private static void Expect(JsonReader reader, JsonToken token, string what)
    {
        if (!reader.Read() || reader.TokenType != token)
        {
            throw new JsonSerializationException($"expected {what}.");
        }
    }
}
