using System.IO.MemoryMappedFiles;

namespace Tarvex.Desktop;

/// <summary>
/// A file read through the page cache instead of copied into the heap: only the parts that are read
/// come into memory, and the system can drop them again. The font (several megabytes, of which the
/// glyphs drawn are a small part) is read this way for as long as glyphs are rasterized from it.
/// </summary>
internal sealed unsafe class MappedFile : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private byte* _bytes;

    private MappedFile(MemoryMappedFile file, MemoryMappedViewAccessor view, long length)
    {
        _file = file;
        _view = view;
        Length = checked((int)length);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _bytes = start + view.PointerOffset;
    }

    /// <summary>The file's bytes; null (with the reason) when it cannot be opened, or is empty or larger than 2 GB.</summary>
    public static MappedFile? Open(string path, out string error)
    {
        try
        {
            long length = new FileInfo(path).Length;
            if (length == 0 || length > int.MaxValue)
            {
                error = length == 0 ? "the file is empty" : "the file is too large";
                return null;
            }
            var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            try
            {
                var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
                error = "";
                return new MappedFile(file, view, length);
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    public int Length { get; }

    /// <summary>The first byte; valid until disposed.</summary>
    public byte* Pointer => _bytes != null ? _bytes : throw new ObjectDisposedException(nameof(MappedFile));

    public ReadOnlySpan<byte> Span => new(Pointer, Length);

    public void Dispose()
    {
        if (_bytes == null) return;
        _bytes = null;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
