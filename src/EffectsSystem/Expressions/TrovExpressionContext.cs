using System.Globalization;
using Newtonsoft.Json;

namespace Trov.Expressions;

/// <summary>A context whose variables are authored and stored as text.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class TrovExpressionContext : ExpressionContext
{
    [JsonProperty]
    public Dictionary<string, string> _contextVars = [];

    /// <summary>Gives each variable the value of its text. One that cannot be read is logged and left as it was.</summary>
    public void Initialize()
    {
        foreach ((string name, string text) in _contextVars.ToArray())
        {
            if (bool.TryParse(text, out bool flag))
            {
                SetVariable(name, flag);
            }
            else if (double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out double number))
            {
                SetVariable(name, number);
            }
            else
            {
                Log.Error($"Can not parse context variable \"{name}\", value: \"{text}\"");
            }
        }
    }

    public void SetVariable(string name, bool value)
    {
        GetVariable(name).Set(value);
        _contextVars[name] = value.ToString();
    }

    public void SetVariable(string name, double value)
    {
        GetVariable(name).Set(value);
        _contextVars[name] = value.ToString(CultureInfo.InvariantCulture);
    }
}
