/*
 * Drives a fixture game in a real process and window, and checks it from outside: by pixels, log
 * lines, the recorded sound, the stored preferences and the exit code. A typical test starts a
 * WindowDriver, acts, and waits for a log line or a colour before it acts again, because the game
 * runs at its own pace. Several put a file where the profile's folder belongs to make saving fail.
 * The helpers at the end read the sound file and find the silences in it.
 */
using System.Runtime.InteropServices;
using Trov.Scenes;
using static Trov.Desktop.Tests.StageFixture;

namespace Trov.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// The y axis points up here, so this is 20 units inside the list's upper edge, and the next
    /// point is 20 units outside its lower one.
    /// </summary>
    private static readonly Vector2 TopOfList = new(List.Center.X, List.Max.Y - 20);
    private static readonly Vector2 BelowList = new(List.Center.X, List.Min.Y - 20);

    [WindowFact]
    public void The_stage_is_seen_and_heard_and_answers_the_pointer_and_the_keys()
    {
        using var window = new WindowDriver(ChildProcess.Fixture);
        window.WaitForColour(SliderStart, Theme.Red);

        var title = new Box(TitleAt - new Vector2(420, 75), TitleAt + new Vector2(420, 75));
        Assert.InRange(window.ShareOf(Theme.Gold, title), 0.25f, 0.55f);
        Assert.InRange(window.ShareOf(Theme.Ink, title), 0.2f, 0.5f);
        Assert.True(window.ColourAt(Grass) is { G: > 0.75f, B: < 0.5f }, "The platform stands the right way up.");
        Assert.True(window.ColourAt(BelowList) is { R: > 0.6f, B: > 0.9f }, "The list is cut off at its edge.");
        // Nothing has been clicked yet. Without this check, a noise from the start could pass for
        // the click's sound below.
        Assert.Equal(0f, Loudest(window.SoundFile));

        window.Click(ButtonAt);
        window.WaitForColour(SliderEnd, Theme.Red);
        Patience.Until(() => Loudest(window.SoundFile) > 0.05f, () => "The click was silent.");

        // Drags upwards by one and a half rows, from 0.75 below the middle to 0.75 above, which
        // brings the second row to the top.
        window.Drag(List.Center - new Vector2(0, RowHeight * 0.75f), List.Center + new Vector2(0, RowHeight * 0.75f));
        window.WaitForColour(TopOfList, Rows[1]);
        window.ScrollDown(List.Center, notches: 20);
        window.WaitForColour(TopOfList, Rows[^2]);

        window.Press("k");
        // WaitForLine takes a part of a line and returns the whole of it, so this also checks the
        // level it was logged at.
        Assert.Equal("[warn] key K", window.Game.WaitForLine("key K"));
        Assert.DoesNotContain("[error]", window.Game.Output);
    }

    [WindowFact]
    public void A_resized_window_keeps_the_view_between_bars_and_clickable()
    {
        using var window = new WindowDriver(ChildProcess.Fixture, displayWidth: 1200);
        window.Resize(1200, 640);

        // Worked out by hand, since the driver maps points with the game's own viewport: the view is 360 wide, from x = 420.
        Patience.Until(() => WindowDriver.AreAlike(window.Display.Photograph()(new(486, 340)), Theme.Red), () => "The view did not move.");
        // The view spans x = 420 to 780, as 640 * 9 / 16 = 360, so 418 lies in the left bar and
        // 781 in the right one.
        Assert.True(WindowDriver.AreAlike(window.Display.Photograph()(new(418, 0)), Theme.Well));
        Assert.True(WindowDriver.AreAlike(window.Display.Photograph()(new(781, 639)), Theme.Ink));

        // Sends display pixels straight to the display, 100 to the right of the view's left edge,
        // so the driver's own mapping cannot hide a mistake in the game's.
        window.Display.Do("mousemove 520 406 click 1");
        window.WaitForColour(SliderEnd, Theme.Red);
    }

    [WindowFact]
    public void Minimising_and_quitting_store_what_was_never_saved_even_without_an_audio_device()
    {
        using var window = new WindowDriver(ChildProcess.Fixture, preferences: """{ "clicks": 40 }""", audioDriver: "none");
        Assert.StartsWith("[warn]", window.Game.WaitForLine("no audio device"));
        window.Click(ButtonAt);
        // The count goes on from the 40 in the preferences, which shows that they were read.
        window.Game.WaitForLine("click 41");

        window.Minimise();
        window.Game.WaitForLine("paused");
        // Polls because the line about pausing does not promise that the file is already written.
        Patience.Until(() => File.ReadAllText(window.PreferencesFile).Contains("41"), () => "Pausing saved nothing.");

        window.Restore();
        window.Game.WaitForLine("resumed");
        // This click comes after the save on pausing, so 42 can reach the file only through the
        // save on quitting.
        window.Click(ButtonAt);
        window.Game.WaitForLine("click 42");

        Assert.Equal(0, window.Game.Stop("TERM"));
        Assert.Contains("quit", window.Game.Lines);
        Assert.Contains("42", File.ReadAllText(window.PreferencesFile));
    }

    [WindowFact("xwininfo")]
    public void A_profile_that_cannot_be_written_is_told_of_once_and_the_game_plays_on_and_saves_once_it_can()
    {
        using var folder = new TemporaryFolder();
        // A file in a folder's place stops the folder from being made whatever rights the user
        // has, whereas write permissions would not hold back root.
        File.WriteAllText(folder["blocked"], "a file where the profile's folder should be");
        using var window = new WindowDriver(ChildProcess.Fixture, profile: Path.Join(folder["blocked"], "profile"));
        window.Display.CloseMessageBox("Packfall cannot save");
        Assert.StartsWith("[error] Progress cannot be saved in", window.Game.WaitForLine("cannot be saved"));

        window.Click(ButtonAt);
        window.Game.WaitForLine("click 1");
        // Pausing tries to save while the way is still blocked. This second failure must bring
        // neither another box nor another line, as checked below.
        window.Minimise();
        window.Game.WaitForLine("paused");
        window.Restore();
        File.Delete(folder["blocked"]);
        window.Click(ButtonAt);
        window.Game.WaitForLine("click 2");
        window.Minimise();
        Patience.Until(() => File.Exists(window.PreferencesFile), () => "Nothing was saved once the folder could be made.");

        Assert.Empty(window.Display.WindowsNamed("Packfall cannot save"));
        Assert.Single(window.Game.Lines, line => line.Contains("cannot be saved", StringComparison.Ordinal));
        Assert.Equal(0, window.Game.Stop());
        // The click made while saving was impossible is counted too, so progress is kept in memory
        // until it can be stored.
        Assert.Contains("\"clicks\": 2", File.ReadAllText(window.PreferencesFile));
    }

    [WindowFact("xwininfo")]
    public void A_quit_signal_or_another_program_ends_a_box_as_the_player_would_and_the_game_saves()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["blocked"], "a file where the profile's folder should be");
        using (var window = new WindowDriver(ChildProcess.Fixture, profile: Path.Join(folder["blocked"], "profile")))
        {
            // Called to make sure that the box is up before the game is told to stop; the area
            // itself is not used.
            window.Display.AreaOf("Packfall cannot save");

            Assert.Equal(0, window.Game.Stop());
            Assert.Contains("quit", window.Game.Lines);
        }

        // The second half blocks the profile's own path instead of its parent, and ends the box by
        // destroying it.
        File.Delete(folder["blocked"]);
        File.WriteAllText(folder["profile"], "a file where the profile's folder should be");
        using (var window = new WindowDriver(ChildProcess.Fixture, profile: folder["profile"]))
        {
            window.Display.DestroyMessageBox("Packfall cannot save");
            // Clears the way while the game runs, so that the save on quitting can make the folder
            // and store the click.
            File.Delete(folder["profile"]);
            window.Click(ButtonAt);
            window.Game.WaitForLine("click 1");

            Assert.Equal(0, window.Game.Stop());
            Assert.Contains("\"clicks\": 1", File.ReadAllText(window.PreferencesFile));
        }
    }

    [WindowFact("xwininfo")]
    public void A_box_that_tells_of_a_long_unbroken_path_stays_on_the_screen()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["blocked"], "a file where the profile's folder should be");
        // Makes 25 folder names of 200 letters, over 5000 characters without a space at which a
        // line could be broken.
        string profile = Path.Join([folder["blocked"], .. Enumerable.Repeat(new string('w', 200), 25)]);
        using var window = new WindowDriver(ChildProcess.Fixture, profile: profile);

        // The area has to be taken while the box is open, hence before closing it.
        Box box = window.Display.AreaOf("Packfall cannot save");
        window.Display.CloseMessageBox("Packfall cannot save");

        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= 540 && box.Max.Y <= 960, $"The box lies at {box}.");
        // However the box shows the path, the log must give it in full.
        Assert.Contains(profile, window.Game.WaitForLine("cannot be saved"));
    }

    [WindowFact("xwininfo")]
    public void A_profile_that_is_lost_during_play_is_told_of_when_the_last_save_fails()
    {
        using var folder = new TemporaryFolder();
        using var window = new WindowDriver(ChildProcess.Fixture, profile: folder["profile"]);
        window.Click(ButtonAt);
        window.Game.WaitForLine("click 1");

        Directory.Delete(folder["profile"], recursive: true);
        // Deleting the folder would not be enough, since the game could make it again; the file
        // keeps it from doing so.
        File.WriteAllText(folder["profile"], "a file where the profile's folder was");
        window.DestroyWindow();
        window.Display.CloseMessageBox("Packfall cannot save");

        // A failed last save is reported but still counts as an orderly exit.
        Assert.Equal(0, window.Game.WaitForExit());
        Assert.Single(window.Game.Lines, line => line.StartsWith("[error] Progress cannot be saved in", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_window_destroyed_by_another_program_is_a_quit_that_stores_what_was_never_saved()
    {
        using var window = new WindowDriver(ChildProcess.Fixture, preferences: """{ "clicks": 40 }""");
        window.Click(ButtonAt);
        window.Game.WaitForLine("click 41");

        window.DestroyWindow();

        // Waits without sending a stop, so the exit has to come from the loss of the window.
        Assert.Equal(0, window.Game.WaitForExit());
        Assert.Contains("quit", window.Game.Lines);
        Assert.Contains("41", File.ReadAllText(window.PreferencesFile));
    }

    [WindowFact("openbox")]
    public void A_quick_tap_is_one_click_under_a_window_manager()
    {
        using var window = new WindowDriver(ChildProcess.Fixture);
        using var manager = new ChildProcess(["openbox", "--startup", "echo managing"], ("DISPLAY", window.Display.Name));
        // Openbox runs its startup command once it is up, so this line tells that windows are
        // being managed. A tap before that would not test what the name says.
        manager.WaitForLine("managing");

        for (int tap = 1; tap <= 3; tap++)
        {
            window.Click(ButtonAt);
            window.Game.WaitForLine($"click {tap}");
        }

        // The key serves as a marker: once it is logged, a surplus click from the taps before it
        // would have been logged too.
        window.Press("k");
        window.Game.WaitForLine("key K");
        window.Game.Stop();
        Assert.DoesNotContain("click 4", window.Game.Lines);
    }

    [WindowFact]
    public void Minimising_restoring_and_quitting_in_the_middle_of_a_sound_fade_it_without_a_click()
    {
        using var window = new WindowDriver(ChildProcess.Fixture);
        window.Click(ButtonAt);
        Patience.Until(() => Output(window.SoundFile).Any(sample => sample != 0), () => "The click was silent.");
        window.Minimise();
        // Two silences: the one before the click and the one that minimising brought. Silence
        // counts only from 100 samples on, so the sound's own zero crossings do not add to them.
        Patience.Until(() => SilencesIn(Output(window.SoundFile)).Length == 2, () => "Minimising did not silence the sound.");
        window.Restore();
        // The second silence grows while the window is minimised. As long as it reaches the end of
        // the output, the slice after it is empty and the wait goes on.
        Patience.Until(
            () => Output(window.SoundFile) is var output && output[SilencesIn(output)[1].End..].Any(sample => sample != 0),
            () => "The sound did not go on.");

        Assert.Equal(0, window.Game.Stop());
        float[] output = Output(window.SoundFile);
        (int Start, int End)[] silences = SilencesIn(output);
        // Looks at the samples next to each silence, where a cut without a fade would leave a
        // large value. A silence at either end of the output has no neighbour there, so the index
        // is clamped and lands on a silent sample.
        Assert.All(silences, silence => Assert.True(
            MathF.Abs(output[Math.Max(silence.Start - 1, 0)]) < Faint && MathF.Abs(output[Math.Min(silence.End, output.Length - 1)]) < Faint,
            $"The output jumps to or from the silence at {silence.Start} to {silence.End}."));
        Assert.InRange(output[^1], -Faint, Faint);
        // Before the click, while minimised, and once more after the sound went on.
        Assert.Equal(3, silences.Length);
    }

    /// <summary>A step to silence from this high is heard as a click; a sound's own envelope begins and ends far below it.</summary>
    private const float Faint = 0.005f;

    /// <summary>
    /// An output without samples counts as 0, where Max alone would throw.
    /// </summary>
    private static float Loudest(string soundFile) => Output(soundFile).Select(MathF.Abs).DefaultIfEmpty().Max();

    /// <summary>What the device was given, which is a float for each sample.</summary>
    private static float[] Output(string soundFile)
    {
        // The game may still be writing to the file, so the reader has to allow others to write.
        using var stream = new FileStream(soundFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Rounds down to whole samples, as the last one may be half written: 10 bytes give 10 / 4
        // * 4 = 8, which is two samples.
        byte[] bytes = new BinaryReader(stream).ReadBytes((int)stream.Length / sizeof(float) * sizeof(float));
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }

    /// <summary>Where the output is silent for longer than a sound ever is, from the first silent sample to the one after the last.</summary>
    private static (int Start, int End)[] SilencesIn(float[] output)
    {
        const int Shortest = 100;
        var silences = new List<(int, int)>();
        // The sample at end is not silent, or lies past the output, so the next run can start one
        // after it. For 0, 0, 0.3, 0 the runs are 0 to 2 and 3 to 4, both too short to be kept.
        for (int start = 0, end; start < output.Length; start = end + 1)
        {
            for (end = start; end < output.Length && output[end] == 0; end++)
            {
            }

            if (end - start >= Shortest)
            {
                silences.Add((start, end));
            }
        }

        return [.. silences];
    }
}
