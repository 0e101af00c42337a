/*
 * Checks that Preferences and Files keep their data on disk and stay inside their folder. Values
 * are written through one Preferences object and read through a new one on the same path, so they
 * must have passed through the file. Failed saves and damaged files are provoked by hand. Each
 * test works in its own temporary folder, which Dispose removes with all it holds.
 */
using Holdout.Engine.Storage;

namespace Holdout.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("holdout-storage-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    private string PrefsPath => Path.Combine(root, Preferences.FileName);

    [Fact]
    public void Preferences_keep_integers_and_strings_across_a_restart()
    {
        var p = new Preferences(PrefsPath);
        p.SetInt("Sound", 0);
        p.SetInt("5TutorialShop", -7);
        // Tab, backslash and newline have a meaning in the file format itself, as the damaged
        // samples below show, so they must be escaped on writing and restored on reading.
        p.SetString("AppleUserId", "a\tb\\c\nd");
        // A null string still makes an entry: reading it later must not give the fallback.
        p.SetString("NoName", null);
        p.SetInt("gone", 1);
        p.Delete("gone");
        Assert.True(p.Save());

        var q = new Preferences(PrefsPath);
        // The fallback is 1, so getting 0 proves the value was stored and not merely defaulted.
        Assert.Equal(0, q.GetInt("Sound", 1));
        Assert.Equal(-7, q.GetInt("5TutorialShop"));
        Assert.Equal("a\tb\\c\nd", q.GetString("AppleUserId"));
        Assert.False(q.Has("gone"));
        Assert.Equal("", q.GetString("NoName", "x"));
        // A key holds one kind of value: read as the other kind it gives the fallback.
        Assert.Equal(3, q.GetInt("AppleUserId", 3));
        Assert.Equal("x", q.GetString("Sound", "x"));

        q.DeleteAll();
        q.Save();
        Assert.False(new Preferences(PrefsPath).Has("Sound"));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole_and_nothing_beside_it()
    {
        var p = new Preferences(PrefsPath);
        p.SetInt("Sound", 1);
        p.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // The pending file's place is taken, so the write fails before the rename.
        Directory.CreateDirectory(PrefsPath + AtomicFile.PendingSuffix);
        p.SetInt("Sound", 0);
        Assert.False(p.Save());
        // Still dirty after the failure, so the change is kept in memory and the next Save can
        // write it.
        Assert.True(p.IsDirty);
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));

        Directory.Delete(PrefsPath + AtomicFile.PendingSuffix);
        Assert.True(p.Save());
        // The preferences file is the only entry left, so the pending file was renamed and not
        // copied.
        Assert.Equal(
            [Preferences.FileName],
            Directory.GetFileSystemEntries(root).Select(Path.GetFileName)
        );
        Assert.Equal(0, new Preferences(PrefsPath).GetInt("Sound", 1));
    }

    /// <summary>
    /// The samples are a missing header, a value that is no number, one beyond the int limit of
    /// 2,147,483,647, a line without its value, and an unknown escape.
    /// </summary>
    [Theory]
    [InlineData("not a preferences file\n")]
    [InlineData("holdout-preferences 1\ni\tSound\tmany\n")]
    [InlineData("holdout-preferences 1\ni\tSound\t99999999999\n")]
    [InlineData("holdout-preferences 1\ni\tSound\n")]
    [InlineData("holdout-preferences 1\ns\tkey\tbad\\q\n")]
    public void A_damaged_file_is_set_aside_with_a_warning_and_defaults_are_used(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var warnings = new List<string>();
        // The log is shared, so only warnings that name this test's folder count. The lock is
        // there because lines may arrive from another thread.
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Warning && line.Contains(root))
                lock (warnings)
                    warnings.Add(line);
        };
        Log.AddSink(sink);
        try
        {
            var p = new Preferences(PrefsPath);
            Assert.Equal(1, p.GetInt("Sound", 1));
            Assert.Single(warnings);
        }
        finally
        {
            // Log is static and would go on calling this sink after the test.
            Log.RemoveSink(sink);
        }
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(root, Preferences.FileName + ".damaged-*"));
        // The damaged text must survive unchanged under its new name, so nothing the player had is
        // lost.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    /// <summary>
    /// Backslashes and drive letters are refused on every system, including those where they are
    /// ordinary characters in a file name.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/../../escape")]
    [InlineData("a\\..\\..\\escape")]
    [InlineData("/etc/passwd")]
    [InlineData("\\server\\share")]
    [InlineData("C:/x")]
    [InlineData("")]
    [InlineData("a//b")]
    public void File_names_cannot_leave_the_folder(string name)
    {
        var files = new Files(root);
        Assert.Throws<ArgumentException>(() => files.Write(name, [1]));
        Assert.Throws<ArgumentException>(() => files.Exists(name));
        Assert.Throws<ArgumentException>(() => files.Delete(name));
    }

    [Fact]
    public void Files_write_read_and_delete_inside_the_folder()
    {
        var files = new Files(root);
        // The "saves" folder does not exist yet, so Write has to make it. The second write
        // replaces all three bytes, leaving just the 4.
        files.Write("saves/rogue.bin", [1, 2, 3]);
        files.Write("saves/rogue.bin", [4]);
        Assert.True(files.Exists("saves/rogue.bin"));
        Assert.Equal([4], files.Read("saves/rogue.bin"));
        Assert.Empty(
            Directory.GetFiles(Path.Combine(root, "saves"), "*" + AtomicFile.PendingSuffix)
        );
        Assert.True(files.Delete("saves/rogue.bin"));
        // Deleting a file that is gone returns false, while reading one throws.
        Assert.False(files.Delete("saves/rogue.bin"));
        Assert.Throws<FileNotFoundException>(() => files.Read("saves/rogue.bin"));
    }
}
