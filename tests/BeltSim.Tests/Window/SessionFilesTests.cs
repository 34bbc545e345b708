/*
 * Checks SessionFiles.SaveNew against real temp folders, once where names are already taken and
 * once where the folder cannot be made. Both tests compare what is on disk afterwards as well as
 * the result, and delete their folder even when an assertion fails.
 */
using BeltSim.Tests.Harness;
using BeltSim.Window;

namespace BeltSim.Tests.Window;

/// <summary>Where a saved session goes: a dated name of its own, never over a file already in the folder.</summary>
public class SessionFilesTests
{
    private static readonly DateTime Started = new(2026, 12, 24, 10, 45, 3);

    [Fact]
    public void A_session_takes_the_next_free_dated_name_and_leaves_what_is_there_alone()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-sessions-").FullName;
        try
        {
            string taken = Path.Combine(folder, "sengoku-driver-2026-12-24-104503.scenario");
            File.WriteAllText(taken, "kept");
            // The plain name is taken by a scenario and -2 by a sound, so the first number free
            // for both is -3.
            File.WriteAllText(Path.Combine(folder, "sengoku-driver-2026-12-24-104503-2.wav"), "kept");   // a sound alone takes its name too

            string saved = SessionFiles.SaveNew(folder, "Sengoku Driver", Started, "wait 1\n");

            Assert.Equal(Path.Combine(folder, "sengoku-driver-2026-12-24-104503-3.scenario"), saved);
            Assert.Equal("wait 1\n", File.ReadAllText(saved));
            Assert.Equal("kept", File.ReadAllText(taken));
            // The two files put there and the new one: nothing else may be left behind.
            Assert.Equal(3, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("under a file", "/etc/passwd/sessions", "a part of the path is a file, not a folder")]
    [InlineData("a link that leads nowhere", "{link:gone}", "'{folder}' is a link to 'gone', which does not exist")]
    [InlineData("a link to a device", "{link:/dev/full}", "'{folder}' is a device, not a folder")]
    public void A_folder_that_cannot_be_made_is_an_error_that_says_why_for_the_window_to_tell(string what, string folder, string reason)
    {
        string temp = Directory.CreateTempSubdirectory("beltsim-sessions-").FullName;
        try
        {
            // The slice cuts the target out of the braces, so "{link:gone}" gives "gone". This
            // must come before the next step, which replaces that text with the link's own path.
            if (folder.StartsWith("{link:", StringComparison.Ordinal))
                File.CreateSymbolicLink(Path.Combine(temp, "sessions"), folder[6..^1]);
            folder = folder.StartsWith('{') ? Path.Combine(temp, "sessions") : folder;
            // Taken once the link exists, so that the link does not count as a change made by the
            // failed save.
            var before = FolderSnapshot.Of(temp);

            var error = Assert.ThrowsAny<IOException>(() => SessionFiles.SaveNew(folder, "Sengoku Driver", Started, "wait 1\n"));

            // The folder here is already the real path, which the message has to quote.
            Assert.True(error.Message == reason.Replace("{folder}", folder), $"{what}: {error.Message}");
            Assert.Empty(FolderSnapshot.Changes(before, FolderSnapshot.Of(temp)));
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }
}
