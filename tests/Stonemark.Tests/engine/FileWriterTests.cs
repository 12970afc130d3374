/*
 * Checks a writer that queues texts and puts them on the disk behind its caller's back. FileWriter
 * writes to a disk that can be held or told to refuse names, and that disk passes what it accepts
 * to the files in memory. Comparing the three shows what is still queued, what has arrived and
 * what failed; Flush waits for the queue.
 */
namespace Stonemark.Tests;

public sealed class FileWriterTests
{
    private readonly MemoryFiles memory = new();
    private readonly StandInDisk disk;
    private readonly Recorder recorded = new();
    private readonly FileWriter files;

    public FileWriterTests()
    {
        disk = new StandInDisk(memory);
        files = new FileWriter(disk, recorded);
    }

    private IEnumerable<string> Errors =>
        recorded.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    [Fact]
    public void Writes_leave_their_caller_at_once_read_as_written_and_reach_the_disk_in_order_newest_content_only()
    {
        disk.Hold();
        files.WriteText("a", "1");
        // The first write must already be in the disk's hands. Were it still queued, the later
        // texts for "a" could replace it and it would not show up in Written.
        disk.AwaitHeldWrite();

        foreach (var (name, text) in (ValueTuple<string, string>[])[("b", "1"), ("a", "2"), ("/a", "3"), ("c", "1")])
        {
            files.WriteText(name, text, WriteSafety.Atomic);
        }

        Assert.Equal(("3", true, false), (files.ReadText("a"), files.Exists("b"), memory.Exists("b")));
        disk.Release();
        files.Flush();

        // "a" and "/a" name one file, so "2" gives way to "3" and is not written. The newer text
        // still goes between "b" and "c".
        Assert.Equal(["a", "b", "a", "c"], disk.Written);
        Assert.Equal(("3", "1", "1"), (memory.ReadText("a"), memory.ReadText("b"), memory.ReadText("c")));
    }

    [Fact]
    public void A_move_or_a_delete_waits_for_the_writes_before_it_and_its_failure_is_the_callers()
    {
        files.WriteText("save", "new");
        files.Move("save", "save.aside");
        files.WriteText("save", "newer");
        files.Delete("save.aside");

        // Delete waited for "newer" as well, so memory holds it without a Flush.
        Assert.Equal(["save"], memory.List());
        Assert.Equal("newer", files.ReadText("save"));

        disk.Refuses = name => name == "save";
        Assert.Throws<IOException>(() => files.Move("save", "elsewhere"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_older_content_and_is_logged_once_until_the_file_is_written_again()
    {
        files.WriteText("usedboo.json", "old");
        files.Flush();
        disk.Refuses = name => name == "usedboo.json";

        for (var gem = 0; gem < 3; gem++)
        {
            files.WriteText("usedboo.json", $"{gem}");
            files.Flush();
        }

        // Reading gives what the disk still has, not the text that failed to get there.
        Assert.Equal("old", files.ReadText("usedboo.json"));
        Assert.Contains("No space left on device", Assert.Single(Errors));

        disk.Refuses = _ => false;
        files.WriteText("usedboo.json", "3");
        files.Flush();
        // The successful write of "3" ended the first run of failures, so the next failure is
        // logged anew.
        disk.Refuses = _ => true;
        files.WriteText("usedboo.json", "4");
        files.Flush();
        Assert.Equal(2, Errors.Count());
    }
}
