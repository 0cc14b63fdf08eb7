using System.Reflection;
using System.Runtime.CompilerServices;
using Trov.Game;
using Trov.Scenes;

namespace Trov.Desktop;

/// <summary>
/// Compiles the game's methods in the background while the window opens. Left to their first call, they would stall the
/// frame that first shows a screen, an enemy or a shot.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>A type of each assembly, in the order in which a launch needs them.</summary>
    private static readonly Type[] Landmarks = [typeof(App), typeof(Precompiler), typeof(PackfallApp), typeof(GameManager)];

    public static void Start() => new Thread(CompileAll) { Name = "Precompiler", IsBackground = true }.Start();

    private static void CompileAll()
    {
        foreach (Type type in Landmarks.SelectMany(landmark => landmark.Assembly.GetTypes()))
        {
            foreach (MethodBase method in (MethodBase[])[.. type.GetConstructors(Declared), .. type.GetMethods(Declared)])
            {
                if (!method.ContainsGenericParameters && !type.IsGenericType && method.GetMethodBody() is not null)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
