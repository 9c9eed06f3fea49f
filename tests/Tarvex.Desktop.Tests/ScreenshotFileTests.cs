/*
 * Checks that ScreenshotFile.Prepare hands back a usable path after creating its missing folders,
 * and gives null for paths that cannot name a file, all under a temporary folder that is removed
 * at the end.
 */
namespace Tarvex.Desktop.Tests;

public class ScreenshotFileTests
{
    [Fact]
    public void A_usable_path_gets_its_folders_and_an_unusable_one_an_error()
    {
        var root = Directory.CreateTempSubdirectory("tarvex-shot-");
        try
        {
            var nested = Path.Combine(root.FullName, "a", "b", "x.png");
            Assert.Equal(nested, ScreenshotFile.Prepare(nested, out _));
            Assert.True(Directory.Exists(Path.GetDirectoryName(nested)));

            // a file where a folder should be, and a folder where the file should be
            var file = Path.Combine(root.FullName, "plain");
            File.WriteAllText(file, "");
            Assert.Null(ScreenshotFile.Prepare(Path.Combine(file, "sub", "x.png"), out var error));
            Assert.NotEqual("", error);
            Assert.Null(ScreenshotFile.Prepare(root.FullName, out error));
            Assert.NotEqual("", error);
            // A NUL character is not valid in a path on any platform, so this case must come back
            // as null and not throw.
            Assert.Null(ScreenshotFile.Prepare("bad\0name.png", out error));
        }
        finally
        {
            root.Delete(true);
        }
    }
}
