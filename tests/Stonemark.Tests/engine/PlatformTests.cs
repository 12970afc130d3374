/*
 * Checks what the engine asks of the platform: files in a folder, preferences and web links. Each
 * test gets its own temporary folder, which Dispose deletes with all that is in it. The tests make
 * writes fail by putting a directory where a file has to go, and start a new run by making another
 * HeadlessHost on the same folder.
 */
namespace Stonemark.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("stonemark-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(WriteSafety.Durable)]
    [InlineData(WriteSafety.Atomic)]
    public void A_write_replaces_the_content_and_one_that_fails_leaves_the_old(WriteSafety safety)
    {
        var files = new FolderStore(folder.FullName, path => path + ".tmp");
        files.WriteText("/save", "older", safety);
        files.WriteText("/save", "old", safety);
        // The second argument of FolderStore names the file that is written first. A directory of
        // that name makes the write fail before the old content is touched.
        folder.CreateSubdirectory("save.tmp");

        Assert.ThrowsAny<IOException>(() => files.WriteText("save", "new", safety));
        Assert.Equal("old", files.ReadText("save"));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_part_of_itself_behind()
    {
        var files = new FolderStore(folder.FullName);
        // Here the directory has the name of the target, so the new text can't be put in place.
        // GetFiles skips directories and would show a leftover file.
        folder.CreateSubdirectory("save");

        Assert.ThrowsAny<IOException>(() => files.WriteText("save", "new"));
        Assert.Empty(folder.GetFiles());
    }

    [Fact]
    public void Writers_of_one_file_at_once_each_write_it_whole()
    {
        const int Writers = 20;
        var files = new FolderStore(folder.FullName);
        // Each writer repeats a single letter, so a mixture of two writers or a short file would
        // equal none of the contents.
        string[] contents = [.. Enumerable.Range(0, Writers).Select(writer => new string((char)('a' + writer), 10_000))];

        for (var round = 0; round < 5; round++)
        {
            // The barrier lets no writer begin before all twenty are ready, which makes their
            // writes overlap.
            using var start = new Barrier(Writers);
            Parallel.For(0, Writers, new ParallelOptions { MaxDegreeOfParallelism = Writers }, writer =>
            {
                start.SignalAndWait();
                files.WriteText("note", contents[writer]);
            });

            Assert.Contains(files.ReadText("note"), contents);
            Assert.Equal(["note"], files.List());
        }
    }

    [Fact]
    public void A_small_file_grown_huge_is_refused_without_being_read()
    {
        var files = new FolderStore(folder.FullName);
        using (var huge = File.Create(Path.Combine(folder.FullName, "settings.json")))
        {
            // Setting the length makes the file 64 times the limit without writing any content.
            huge.SetLength(64L * TextFiles.SmallFileMaxBytes);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<IOException>(() => files.ReadSmallText("settings.json"));

        // Reading even the permitted size would allocate far more than a sixteenth of it, so the
        // refusal must come from the length alone.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, TextFiles.SmallFileMaxBytes / 16);
        Assert.Contains("damaged", refusal.Message);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("deep/../../outside")]
    [InlineData("../inside-not/file")]
    public void No_name_leads_out_of_a_folder(string name)
    {
        // The store's folder lies one level down, so an escaped file would still land where the
        // search below finds it. The name "inside-not" begins like the folder's own, which a plain
        // comparison of prefixes would let through.
        var files = new FolderStore(Path.Combine(folder.FullName, "inside"));

        Assert.Throws<IOException>(() => files.WriteText(name, "escaped"));
        Assert.Empty(folder.GetFiles("*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("{\"answer")]
    [InlineData("{\"answer\": \"\\uD800\"}")]
    public void Preferences_last_across_runs_and_a_damaged_file_gives_none(string damaged)
    {
        _ = new HeadlessHost(folder.FullName);
        Preferences.SetInt("answer", 42);

        _ = new HeadlessHost(folder.FullName);
        Assert.Equal(42, Preferences.GetInt("answer"));

        // One text breaks off in the middle. The other is well-formed JSON, but its escape is half
        // of a surrogate pair and can't become a string. Either way the next run has to start
        // without preferences instead of failing.
        Platform.Current.Files.WriteText("preferences.json", damaged);
        _ = new HeadlessHost(folder.FullName);
        Assert.False(Preferences.Has("answer"));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://127.0.0.1:80/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_links_are_opened(string? address, bool isOpened)
    {
        var host = new HeadlessHost(folder.FullName);

        // Only http and https pass. For the rest, null included, Open returns false and nothing
        // reaches the platform.
        Assert.Equal(isOpened, Links.Open(address));
        Assert.Equal(isOpened, host.Recorded.OpenedLinks.Count == 1);
    }
}
