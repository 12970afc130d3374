/*
 * Tests the desktop shell around the game: the play area and pointer positions, the wait for new
 * art, the log file and the program's header. The log tests use real temporary folders, and
 * replace the file with a pipe or the terminal with one that throws, to see what a slow or full
 * disk does to the caller. Input events are built as raw SDL memory by Happening and passed
 * through WindowEvents into the application's queue.
 */
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Text;
using Stonemark.Desktop;

namespace Stonemark.Tests;

public sealed class DesktopTests
{
    /// <summary>
    /// The shape may vary between 3:7 and 2:3, and what is left over is split evenly. A 1920 by
    /// 1080 window gives a width of 1080 * 2 / 3 = 720 and margins of (1920 - 720) / 2 = 600; one
    /// of 300 by 900 gives a height of 300 * 7 / 3 = 700 and margins of 100.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 600, 0, 720, 1080)]
    [InlineData(300, 900, 0, 100, 300, 700)]
    public void The_play_area_keeps_its_shape_and_the_pointer_is_measured_from_its_lower_left_corner(
        int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var area = PlayArea.Within(windowWidth, windowHeight);

        Assert.Equal(new PlayArea(x, y, width, height), area);
        // Window rows count downwards and screen rows upwards, so the area's last row is the
        // screen's lowest. The halves place the pointer in the middle of that pixel.
        Assert.Equal(new Vector2(0.5f), area.ToScreen(x, y + height - 1));
    }

    [Fact]
    public void The_wheel_turns_where_the_pointer_is_after_the_window_changed_size_under_it()
    {
        var application = new HeadlessHost(Path.GetTempPath()).Application;
        var events = new WindowEvents();
        var smaller = PlayArea.Within(270, 480);

        events.Deliver(application, PlayArea.Within(540, 960), Happening(Sdl.EventType.MouseMoved, 0, 130, 200));
        // The pointer's window position is the same in both events, but the area has halved in
        // between, so a position remembered from the first would be wrong.
        events.Deliver(application, smaller, Happening(Sdl.EventType.MouseWheel, 0, -1, 0, 0, BitConverter.SingleToInt32Bits(-1), 130, 200));

        application.InputQueue.BeginFrame();
        Assert.Equal(
            new InputEvent(InputKind.Wheel, smaller.ToScreen(130, 200), -1), application.InputQueue.Frame[^1]);
    }

    [Fact]
    public void A_frame_waits_for_new_art_less_while_showing_is_slow_and_again_once_it_is_quick()
    {
        static double Waits(ArtPatience patience, double frameAgeMs) =>
            patience.For(TimeSpan.FromMilliseconds(frameAgeMs)).TotalMilliseconds;

        var patience = new ArtPatience();
        // The wait is what remains of 25 ms after the frame's age: 25 - 10 = 15, and 0 rather than
        // a negative time at 30.
        Assert.Equal([25, 15, 0], [Waits(patience, 0), Waits(patience, 10), Waits(patience, 30)]);

        // One slow showing of 30 ms cuts the wait to 10 ms, and a second of 45 ms ends it. The
        // quick frames in the loop then bring back the full 25.
        patience.Showed(TimeSpan.FromMilliseconds(30));
        Assert.Equal(10, Waits(patience, 0), precision: 6);
        patience.Showed(TimeSpan.FromMilliseconds(45));
        Assert.Equal(0, Waits(patience, 0));

        for (var frame = 0; frame < 30; frame++)
        {
            patience.Showed(TimeSpan.FromMilliseconds(5));
        }

        Assert.Equal(25, Waits(patience, 0));
    }

    [Fact]
    public void The_log_keeps_the_latest_lines_within_its_bound()
    {
        var folder = Directory.CreateTempSubdirectory();
        var log = new LogFile(folder.FullName, maxBytes: 500);

        // A single line four times the bound must be shortened, not written whole or dropped.
        log.Write(new LogEntry(LogLevel.Info, new string('x', 2000)));
        log.Flush();
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1, 500);
        for (var i = 0; i < 100; i++)
        {
            log.Write(new LogEntry(LogLevel.Warning, $"line {i}"));
        }

        log.Flush();
        // The folder's files together may reach twice the bound, but must keep at least 500 bytes,
        // so making room does not throw away all recent lines.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 500, 1000);
        Assert.EndsWith(" Warning line 99\n", File.ReadAllText(Path.Combine(folder.FullName, "stonemark.log")));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_line_is_handed_over_without_its_writer_waiting_for_the_disk_and_an_error_is_on_it_at_once()
    {
        var patience = TimeSpan.FromSeconds(30);
        var folder = Directory.CreateTempSubdirectory();
        var log = new LogFile(folder.FullName);
        var file = Path.Combine(folder.FullName, "stonemark.log");

        // A pipe in place of the file takes a line only once it is read, as a disk can keep a writer waiting.
        using (var mkfifo = Process.Start("mkfifo", file))
        {
            mkfifo.WaitForExit();
        }

        // Runs on another thread so that a Write that blocks on the pipe shows as a timeout
        // instead of hanging the test.
        var writing = Task.Run(() => log.Write(new LogEntry(LogLevel.Info, "LogEvent SpawnCreature")));
        var isHandedOver = await Task.WhenAny(writing, Task.Delay(patience)) == writing;
        // Starts only after the result is known, because a reader at the pipe would free a blocked
        // writer and hide the wait. It comes before the assertion so that the writer is released
        // even when that fails.
        var reading = Task.Run(() => File.ReadAllText(file));
        Assert.True(isHandedOver, "The line waited for the disk.");
        Assert.EndsWith(" Info LogEvent SpawnCreature\n", await reading.WaitAsync(patience));

        // Removes the pipe, so that the next lines go to an ordinary file.
        File.Delete(file);
        log.Write(new LogEntry(LogLevel.Info, "The first frame came."));
        // No Flush follows: an error must be in the file when Write returns, along with the lines
        // handed over before it.
        log.Write(new LogEntry(LogLevel.Error, "The save cannot be written."));
        Assert.EndsWith(" Error The save cannot be written.\n", File.ReadAllText(file));
        Assert.Contains(" Info The first frame came.\n", File.ReadAllText(file));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_log_lets_the_game_go_on_when_neither_its_folder_nor_the_terminal_takes_a_line()
    {
        // A file where the log's folder should be, as on a full disk that the terminal's own file shares.
        var file = Path.GetTempFileName();
        var log = new LogFile(Path.Combine(file, "logs"));
        // Console.Error is shared by the whole process, so it is put back even if the write
        // throws.
        var terminal = Console.Error;
        Console.SetError(new FullTerminal());
        try
        {
            // There is nothing to assert afterwards; the test passes if this call returns without
            // an exception.
            log.Write(new LogEntry(LogLevel.Error, "The save cannot be written."));
        }
        finally
        {
            Console.SetError(terminal);
            File.Delete(file);
        }
    }

    [Fact]
    public void On_windows_the_game_opens_without_a_console_window_beside_it()
    {
        // The launcher that Windows starts is marked from the same setting as the program's own file.
        using var program = new PEReader(File.OpenRead(typeof(DesktopGame).Assembly.Location));

        Assert.Equal(Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);
    }

    [Fact]
    public void A_run_that_quits_before_its_first_frame_says_so_in_the_log_in_place_of_a_time()
    {
        var line = new FrameRecord().ToString();

        Assert.StartsWith("No frame was shown.", line);
        // A minus sign would mean that a time had been worked out from a frame that never came.
        Assert.DoesNotContain("-", line);
    }

    /// <summary>An event as SDL lays it out: its type, time, window and device, then the words of its kind.</summary>
    private static Sdl.Event Happening(Sdl.EventType type, params int[] words)
    {
        // Fourteen ints make 56 bytes, and Read throws if that is less than the event's size. The
        // first four are the header, so the words of the kind start at index 4.
        var laidOut = new int[14];
        laidOut[0] = (int)type;
        words.CopyTo(laidOut, 4);
        return MemoryMarshal.Read<Sdl.Event>(MemoryMarshal.AsBytes(laidOut.AsSpan()));
    }

    private sealed class FullTerminal : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write and WriteLine methods end up here by default, so this one
        /// override makes them fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
