namespace Trov.Expressions;

/// <summary>A truth value that is asked of a callback at every evaluation.</summary>
public class DelegateBool(Func<bool> callback) : ILogicResult
{
    public Func<bool> callback = callback;

    public bool GetResult() => callback();
}
