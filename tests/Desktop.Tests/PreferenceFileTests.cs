/*
 * Checks that preferences survive a round trip, damaged files, a folder that cannot be written and
 * a process killed while it saves. Save and Load each open a PreferenceFile and dispose of it
 * before they return, so what Load gives has come from the disk and not from the memory of the
 * file that wrote it. Open sends each report to the shared log, where an empty queue means that
 * nothing was complained of. Reports pile up over several opens until a test clears them.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Trov.Desktop.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private static readonly Dictionary<string, object> Progress = new() { ["gems"] = 120, ["world"] = "Ice" };

    private readonly TemporaryFolder _profile = new();
    /// <summary>
    /// Concurrent because the test of hard kills loads four profiles in parallel, all reporting
    /// here.
    /// </summary>
    private readonly ConcurrentQueue<LogLine> _log = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void Every_value_comes_back_with_its_type_under_any_culture()
    {
        // Values are compared as boxed objects, so 10f read back as the integer 10 would fail, as
        // would "12" read back as a number.
        var entries = new Dictionary<string, object>
        {
            ["least"] = int.MinValue,
            ["whole float"] = 10f,
            ["fraction"] = -0.1f,
            ["huge"] = 3e20f,
            ["endless"] = float.NegativeInfinity,
            ["date"] = "2026-03-02T09:00:00+01:00",
            ["digits"] = "12",
            ["\"İ\""] = "{\"a\":\"ğ\\\n😀\"}",
        };
        // Turkish writes a decimal comma, which would turn -0.1 into -0,1, and has its own rules
        // for the case of i.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");

        // The second state replaces the first whole: "gems" and "world" must be gone afterwards.
        Save(_profile["new folder"], Progress, entries);

        Assert.Equal(entries, Load(_profile["new folder"]));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"gems\": 1")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("{ \"gems\": { \"count\": 1 } }")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_loaded(string damage)
    {
        // Leaves a second good copy beside preferences.json, which the damage below does not
        // touch.
        Save(_profile.Path, Progress);
        // With number 1 taken, the new damage has to go to number 2 and leave this file as it is.
        File.WriteAllText(_profile["preferences.json.damaged-1"], "earlier damage");
        File.WriteAllText(_profile["preferences.json"], damage);

        Assert.Equal(Progress, Load(_profile.Path));
        Assert.Contains(_log, line => line.Level == LogLevel.Warning && line.Text.Contains("damaged-2"));
        Assert.Equal("earlier damage", File.ReadAllText(_profile["preferences.json.damaged-1"]));
        Assert.Equal(damage, File.ReadAllText(_profile["preferences.json.damaged-2"]));

        // A second load without a word shows that the first one left a good file in place.
        _log.Clear();
        Assert.Equal(Progress, Load(_profile.Path));
        Assert.Empty(_log);
    }

    [Fact]
    public void With_both_copies_damaged_the_game_starts_afresh_and_keeps_both()
    {
        File.WriteAllText(_profile["preferences.json"], "{");
        File.WriteAllText(_profile["preferences.backup.json"], "}");

        Assert.Empty(Load(_profile.Path));
        // The folder lists its files in no set order, so the contents are sorted: "{" comes before
        // "}" by character code.
        Assert.Equal(["{", "}"], Directory.GetFiles(_profile.Path, "*.damaged-1").Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_read_back_as_written_and_tried_again_at_the_end()
    {
        File.WriteAllText(_profile["blocked"], "a file where the folder should be");
        using (PreferenceFile file = Open(_profile["blocked"]))
        {
            Assert.Empty(file.Read());
            file.Write(Progress);
            // Leaves time for saving to fail, so that the single report below means something.
            Thread.Sleep(100);
            Assert.Equal(Progress, file.Read());
            // Has to happen inside the block: the last attempt to save comes when the file is
            // disposed of at its end, and needs the way clear.
            File.Delete(_profile["blocked"]);
        }

        Assert.Equal(LogLevel.Error, Assert.Single(_log).Level);
        Assert.Equal(Progress, Load(_profile["blocked"]));
    }

    [Theory]
    [InlineData("notes.txt", "it is a file, not a folder.")]
    [InlineData("notes.txt/", "it is a file, not a folder.")]
    [InlineData("notes.txt/sub", "it lies under {0}, which is a file, not a folder.")]
    [InlineData("notes.txt/sub/deeper", "it lies under {0}, which is a file, not a folder.")]
    public void A_profile_that_is_a_file_or_lies_under_one_is_told_of_in_those_words(string profile, string reason)
    {
        File.WriteAllText(_profile["notes.txt"], "a file that the profile was named after");
        using (PreferenceFile file = Open(_profile[profile]))
        {
            file.Write(Progress);
        }

        string folder = Path.GetFullPath(_profile[profile]);
        // The first two reasons have no {0}, and string.Format then ignores the argument.
        Assert.Equal($"Progress cannot be saved in {folder}: {string.Format(reason, _profile["notes.txt"])}", Assert.Single(_log).Text);
    }

    [Fact]
    public void Two_hundred_hard_kills_while_saving_never_leave_a_damaged_or_half_applied_profile()
    {
        const int Profiles = 4;
        const int KillsEach = 50;
        Parallel.For(0, Profiles, index =>
        {
            string folder = _profile[$"{index}"];
            // The saver reads "bought" as it starts, so the entry has to exist before the first
            // launch.
            Save(folder, EndlessSaver.After(purchases: 0));
            int bought = 0;
            for (int kill = 0; kill < KillsEach; kill++)
            {
                // Leaving this block ends the saver, so that Load does not meet a profile still in
                // use.
                using (var saver = new ChildProcess([.. ChildProcess.Fixture, EndlessSaver.Command, folder]))
                {
                    saver.WaitForLine(EndlessSaver.Started);
                    // Waits from 20 to 69 milliseconds, so that the kills fall at different
                    // moments of a save.
                    Thread.Sleep(20 + kill);
                }

                IReadOnlyDictionary<string, object> entries = Load(folder);
                // Equal is allowed, as a kill may come before anything new is stored; less would
                // mean that a stored purchase was lost.
                Assert.InRange((int)entries["bought"], bought, int.MaxValue);
                bought = (int)entries["bought"];
                // All entries must come from the same save: with 7 bought, gems must be -7 and the
                // filler complete.
                Assert.Equal(EndlessSaver.After(bought), entries);
            }

            // Without this, a saver that never stored anything would pass every check above.
            Assert.NotEqual(0, bought);
        });

        Assert.Empty(_log);
    }

    private PreferenceFile Open(string folder) => new(folder, (level, message) => _log.Enqueue(new LogLine(level, message)));

    private void Save(string folder, params Dictionary<string, object>[] states)
    {
        using PreferenceFile file = Open(folder);
        // Writes the states in order; the last is on the disk once the file is disposed of, as
        // Save returns.
        Array.ForEach(states, file.Write);
    }

    private IReadOnlyDictionary<string, object> Load(string folder)
    {
        using PreferenceFile file = Open(folder);
        return file.Read();
    }
}
