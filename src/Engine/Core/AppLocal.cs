using System.Runtime.CompilerServices;

namespace Trov.Engine;

/// <summary>Static state that belongs to the running app: every new app starts from the initial value.</summary>
/// <param name="initial">Makes the initial value; without it, that is the type's default.</param>
public sealed class AppLocal<T>(Func<T>? initial = null)
{
    private readonly int _slot = AppLocalSlots.Take();

    public ref T Value
    {
        get
        {
            App app = App.Current;
            if (app.Local(_slot) is not StrongBox<T> box)
            {
                box = new StrongBox<T>(initial is null ? default! : initial());
                app.Local(_slot) = box;
            }

            return ref box.Value!;
        }
    }
}

/// <summary>Numbers the slots across all types of value.</summary>
file static class AppLocalSlots
{
    private static int _taken;

    public static int Take() => Interlocked.Increment(ref _taken);
}
