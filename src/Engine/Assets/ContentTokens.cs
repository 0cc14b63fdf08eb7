using Newtonsoft.Json;

namespace Trov.Engine;

/// <summary>The tokens of a content file without its comments. A repeated key is refused: it would undo the first.</summary>
internal sealed class ContentTokens(TextReader text) : JsonTextReader(text)
{
    private readonly Stack<HashSet<string>> _keys = new();

    public override bool Read()
    {
        bool hasToken;
        do
        {
            hasToken = base.Read();
        }
        while (hasToken && TokenType == JsonToken.Comment);

        switch (TokenType)
        {
            case JsonToken.StartObject when hasToken:
                _keys.Push([]);
                break;
            case JsonToken.EndObject when hasToken:
                _keys.Pop();
                break;
            case JsonToken.PropertyName when hasToken && !_keys.Peek().Add((string)Value!):
                throw new JsonSerializationException($"expected \"{Value}\" only once.");
        }

        return hasToken;
    }
}
