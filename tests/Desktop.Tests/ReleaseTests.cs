/*
 * Publishes the game for Linux, Windows and macOS and inspects the folders that result.
 * QuickRelease runs the publish script in its constructor; as an xUnit class fixture it is made
 * once, shared by the tests here and disposed of after the last. The tests find their files
 * through Folder and Icons and leave the release unchanged, so their order does not matter.
 * Resource walks the Windows executable's resource tree by hand to reach the icon.
 */
using System.Reflection.PortableExecutable;
using System.Runtime.Versioning;
using System.Xml.Linq;

namespace Trov.Desktop.Tests;

/// <summary>Reads what a player downloads, for what can be seen in the files without running them on their systems.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReleaseTests(ReleaseTests.QuickRelease release) : IClassFixture<ReleaseTests.QuickRelease>
{
    /// <summary>
    /// Windows' own numbers for resource types: RT_ICON is one picture, and RT_GROUP_ICON below is
    /// the list of an icon's sizes.
    /// </summary>
    private const ushort IconImage = 3;
    private const ushort IconGroup = 14;

    [Theory]
    [InlineData("linux-x64", "")]
    [InlineData("win-x64", "")]
    [InlineData("osx-arm64", "Packfall.app/Contents/MacOS")]
    public void No_release_needs_the_systems_culture_library(string runtime, string inside)
    {
        // Path.Join passes over an empty part, so for Linux and Windows this is the release folder
        // itself.
        string settings = File.ReadAllText(Path.Join(release.Folder(runtime), inside, "packfall.runtimeconfig.json"));

        Assert.Contains("\"System.Globalization.Invariant\": true", settings);
    }

    [Fact]
    public void The_windows_executable_is_a_windowed_program_with_every_size_of_the_icon()
    {
        using var file = File.OpenRead(Path.Join(release.Folder("win-x64"), "packfall.exe"));
        using var reader = new PEReader(file);

        Assert.Equal(Subsystem.WindowsGui, reader.PEHeaders.PEHeader!.Subsystem);
        byte[] group = Resource(reader, IconGroup);
        byte[] ico = File.ReadAllBytes(Path.Join(release.Icons, ReleaseIcons.WindowsFile));
        // An .ico file and a group resource both begin with three 16-bit numbers, the third of
        // which, at byte 4, counts the pictures. Equal counts mean that no size was left out.
        Assert.Equal(BitConverter.ToUInt16(ico, 4), BitConverter.ToUInt16(group, 4));
        Assert.NotEmpty(Resource(reader, IconImage));
    }

    [Fact]
    public void The_mac_app_opens_its_own_executable_and_shows_its_icon()
    {
        string contents = Path.Join(release.Folder("osx-arm64"), "Packfall.app", "Contents");
        XElement[] plist = [.. XDocument.Load(Path.Join(contents, "Info.plist")).Root!.Element("dict")!.Elements()];
        // In a plist each key element is followed by its value as a sibling, so the value is the
        // element after the one whose text is the key.
        string Value(string key) => (string)plist.SkipWhile(element => (string)element != key).ElementAt(1);

        Assert.Equal("APPL", Value("CFBundlePackageType"));
        // Three parts of the assembly's four, as in 1.0.0 for 1.0.0.0.
        Assert.Equal(typeof(Launcher).Assembly.GetName().Version!.ToString(3), Value("CFBundleShortVersionString"));
        string executable = Path.Join(contents, "MacOS", Value("CFBundleExecutable"));
        // HasFlag asks for both bits here: the owner and everyone else must be able to run it.
        Assert.True(File.GetUnixFileMode(executable).HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute));
        // The plist names the icon without its extension. Every icns file starts with these four
        // letters, and what the rest decodes to is of no matter.
        Assert.StartsWith("icns", File.ReadAllText(Path.Join(contents, "Resources", Value("CFBundleIconFile") + ".icns")));
        Assert.True(Directory.Exists(Path.Join(contents, "MacOS", "content", "art")));
    }

    [Fact]
    public void The_linux_folder_can_put_itself_in_the_menu()
    {
        string folder = release.Folder("linux-x64");
        using var home = new TemporaryFolder();

        // Pointing XDG_DATA_HOME at a temporary folder keeps the entry out of the menu of whoever
        // runs the tests.
        ChildProcess.Run([Path.Join(folder, "add-to-menu")], ("XDG_DATA_HOME", home.Path));

        string entry = File.ReadAllText(home[Path.Join("applications", "packfall.desktop")]);
        Assert.Contains($"Exec=\"{Path.Join(folder, "packfall")}\"", entry);
        Assert.Contains($"Icon={Path.Join(folder, ReleaseIcons.LinuxFile)}", entry);
        Assert.True(File.GetUnixFileMode(Path.Join(folder, "packfall")).HasFlag(UnixFileMode.OtherExecute));
    }

    /// <summary>The data of the first resource of a type, through the directory's levels of type, name and language.</summary>
    private static byte[] Resource(PEReader reader, ushort type)
    {
        DirectoryEntry table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        PEMemoryBlock block = reader.GetSectionData(table.RelativeVirtualAddress);
        // Offsets inside the tree count from its own start, so they can index this copy directly.
        byte[] resources = [.. block.GetContent(0, table.Size)];
        int directory = 0;
        int? level = Find(directory, type);
        // A set high bit means another directory, at the offset in the other 31 bits: 0x80000018
        // leads to the directory at 0x18. The type is looked up by number, and below it the first
        // entry will do.
        while (level is { } entry && (entry & int.MinValue) != 0)
        {
            directory = entry & int.MaxValue;
            level = Find(directory, null);
        }

        Assert.True(level is not null, $"There is no resource of type {type}.");
        // Here the offset leads to a data entry: an address, then a size. The address counts from
        // the start of the loaded image and not of the tree, so the data is fetched through the
        // reader again.
        int dataAddress = BitConverter.ToInt32(resources, level!.Value);
        int size = BitConverter.ToInt32(resources, level.Value + 4);
        return [.. reader.GetSectionData(dataAddress).GetContent(0, size)];

        // An entry of a directory: an id or a name, then its data or, with the high bit set, a directory below.
        int? Find(int at, ushort? id)
        {
            // A directory has a header of 16 bytes, with the count of named entries at 12 and of
            // numbered ones at 14. Entries of 8 bytes follow, so the third in the root is at 16 +
            // 2 * 8 = 32.
            int count = BitConverter.ToUInt16(resources, at + 12) + BitConverter.ToUInt16(resources, at + 14);
            for (int index = 0; index < count; index++)
            {
                int entry = at + 16 + index * 8;
                if (id is null || BitConverter.ToInt32(resources, entry) == id)
                {
                    return BitConverter.ToInt32(resources, entry + 4);
                }
            }

            return null;
        }
    }

    /// <summary>The release as scripts/publish makes it, but without the precompiled code, which takes minutes.</summary>
    public sealed class QuickRelease : IDisposable
    {
        /// <summary>Three builds, which take half a minute on an idle machine and can take several beside the other tests.</summary>
        private static readonly TimeSpan Publishing = TimeSpan.FromMinutes(5);

        private readonly TemporaryFolder _folder = new();

        public QuickRelease() => ChildProcess.Run(
            [Path.Join(Root, "scripts", "publish"), "--quick", "--into", _folder.Path, "linux-x64", "win-x64", "osx-arm64"], Publishing);

        /// <summary>
        /// Lies in the repository and not in the temporary folder, so Dispose leaves it alone.
        /// </summary>
        public string Icons => Path.Join(Root, "artifacts", "icons");

        private static string Root { get; } = FindRoot(AppContext.BaseDirectory);

        /// <summary>
        /// Has to match the folder names that the publish script gives, such as packfall-win-x64.
        /// </summary>
        public string Folder(string runtime) => _folder[$"packfall-{runtime}"];

        public void Dispose() => _folder.Dispose();

        /// <summary>
        /// Climbs from the test's own folder to the one that holds the solution, so the tests have
        /// to run from inside the repository. The base directory ends in a separator, for which
        /// GetDirectoryName would return the same folder; trimming it makes every step go up.
        /// </summary>
        private static string FindRoot(string folder) =>
            File.Exists(Path.Join(folder, "Packfall.slnx")) ? folder : FindRoot(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))!);
    }
}
