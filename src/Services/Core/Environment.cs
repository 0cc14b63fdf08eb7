namespace Trov.Core;

/// <summary>Whether providers talk to their live servers or to their test ones.</summary>
public enum Environment
{
    Production,
    Sandbox,
}
