using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Outputs;

/// <summary>
/// Outputs on a full disk (a tmpfs of 64 kB and 400 inodes, filled up): out of room or out of
/// inodes, the failure is told as no space, nothing is left behind, and Stop's save does not go
/// looking for another name.
/// </summary>
public class FullDiskTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string full in new[] { "room", "inodes" })
            foreach (string writer in new[] { "--wav", "--timeline", "--svg", "--out", "Stop" })
                cases.Add(full, writer);
        return cases;
    }

    [NeedsTheory("mount", "umount", Root = true)]
    [MemberData(nameof(Cases))]
    public void A_full_disk_is_told_as_no_space_and_nothing_is_left_behind(string full, string writer)
    {
        using var fixture = new OutputFixture();
        string disk = fixture.At("disk");
        Directory.CreateDirectory(disk);
        OutputFixture.Run("mount", "-t", "tmpfs", "-o", "size=64k,nr_inodes=400", "tmpfs", disk);
        try
        {
            Fill(disk, full);
            var before = FolderSnapshot.Of(disk);
            string target = Path.Combine(disk, "out" + OutputFixture.Options.FirstOrDefault(o => o.Option == writer).Extension);

            var (exit, message) = Bounded.Run(() => Write(fixture, writer, target), seconds: 10);

            // Out of inodes nothing can be made, so the output is refused before any work; out of room it fails at its first write.
            Assert.Equal(writer == "Stop" ? -1 : full == "inodes" ? 2 : 1, exit);
            string reason = writer == "--wav" && full == "room" ? "cannot write the file: No space left on device; nothing was written" : "No space left on device";
            Assert.Equal(writer == "Stop" ? reason : $"{writer} {target}: {reason}", message);
            Assert.Empty(FolderSnapshot.Changes(before, FolderSnapshot.Of(disk)));
        }
        finally
        {
            OutputFixture.Run("umount", disk);
        }
    }

    /// <summary>The exit code and the last line said; for Stop's save (no command), -1 and the error the window shows.</summary>
    private static (int Exit, string Message) Write(OutputFixture fixture, string writer, string target)
    {
        if (writer == "Stop")
        {
            var error = Assert.ThrowsAny<IOException>(() => SessionFiles.SaveNew(Path.GetDirectoryName(target)!, "Sengoku Driver", DateTime.Now, "wait 1\n"));
            return (-1, error.Message);
        }
        var (exit, _, errors) = AppCommand.Run(fixture.Command(writer, target));
        return (exit, errors.Lines()[^1]);
    }

    /// <summary>Fills the disk up: one file as large as it goes, or empty files until no inode is left.</summary>
    private static void Fill(string disk, string full)
    {
        try
        {
            if (full == "room")
            {
                using var filler = File.Create(Path.Combine(disk, "filler"));
                var chunk = new byte[4096];
                while (true)
                    filler.Write(chunk);
            }
            for (int i = 0; ; i++)
                File.Create(Path.Combine(disk, $"n{i}")).Dispose();
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
