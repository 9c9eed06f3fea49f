/*
 * Checks that a file opened through a memory mapping shows the same bytes as were written, and
 * that Open returns null with a reason when it cannot map one.
 */
namespace Tarvex.Desktop.Tests;

public class MappedFileTests
{
    [Fact]
    public void A_mapped_file_reads_as_its_bytes_and_a_missing_or_empty_one_says_why()
    {
        var dir = Directory.CreateTempSubdirectory("tarvex-mapped-");
        try
        {
            // The bytes repeat only every 256, since 7 is odd, and 70,000 of them span many 4 KB
            // pages.
            var bytes = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
            string full = Path.Combine(dir.FullName, "font.ttf"), empty = Path.Combine(dir.FullName, "empty.ttf");
            File.WriteAllBytes(full, bytes);
            File.WriteAllBytes(empty, []);

            // The mapping is released before the folder is deleted, because Windows refuses to
            // delete a file that is still mapped.
            using (var mapped = MappedFile.Open(full, out var error))
            {
                Assert.NotNull(mapped);
                Assert.Equal("", error);
                Assert.True(mapped.Span.SequenceEqual(bytes));
            }
            Assert.Null(MappedFile.Open(empty, out var emptyError));
            Assert.Contains("empty", emptyError);
            Assert.Null(MappedFile.Open(Path.Combine(dir.FullName, "none.ttf"), out var missingError));
            Assert.NotEmpty(missingError);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
