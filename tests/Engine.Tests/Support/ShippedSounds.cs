using Newtonsoft.Json;

namespace Trov.Engine.Tests;

/// <summary>The game's own sound recipes, read from the content folder of the repository.</summary>
internal static class ShippedSounds
{
    public static string Directory()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!System.IO.Directory.Exists(Path.Combine(directory.FullName, "content", "sounds")))
        {
            directory = directory.Parent ?? throw new DirectoryNotFoundException("No content/sounds above the tests.");
        }

        return Path.Combine(directory.FullName, "content", "sounds");
    }

    /// <summary>The samples of each variant of a sound.</summary>
    public static float[][] Render(string name) =>
        [.. JsonConvert.DeserializeObject<SoundRecipe[]>(File.ReadAllText(Path.Combine(Directory(), name + ".json")))!
            .Select(Synthesizer.Render)];
}
