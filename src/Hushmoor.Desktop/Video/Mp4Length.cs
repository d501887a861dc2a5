using System.Buffers.Binary;

namespace Hushmoor.Desktop.Video;

/// <summary>
/// The length of an MP4 file from its movie header, read without starting any program, so the
/// splash can give its player a deadline. Null when the file has no readable header.
/// </summary>
public static class Mp4Length
{
    public static TimeSpan? Of(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Find(file, file.Length, "moov") is { } moov && Find(file, moov, "mvhd") is not null ? ReadHeader(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Walks the boxes up to <paramref name="end"/>; leaves the stream at the named box's body and returns the body's end.</summary>
    static long? Find(Stream file, long end, string type)
    {
        Span<byte> head = stackalloc byte[16];
        while (file.Position + 8 <= end)
        {
            var start = file.Position;
            if (file.ReadAtLeast(head[..8], 8, throwOnEndOfStream: false) < 8) return null;
            long size = BinaryPrimitives.ReadUInt32BigEndian(head);
            var body = start + 8;
            if (size == 1)
            {
                if (file.ReadAtLeast(head[8..16], 8, throwOnEndOfStream: false) < 8) return null;
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(head[8..16]);
                body = start + 16;
            }
            else if (size == 0)
            {
                size = end - start;
            }
            if (size < body - start || start + size > end) return null;
            if (System.Text.Encoding.ASCII.GetString(head[4..8]) == type) return start + size;
            file.Position = start + size;
        }
        return null;
    }

    static TimeSpan? ReadHeader(Stream file)
    {
        Span<byte> h = stackalloc byte[32];
        if (file.ReadAtLeast(h, 32, throwOnEndOfStream: false) < 32) return null;
        var longForm = h[0] == 1;
        var scale = BinaryPrimitives.ReadUInt32BigEndian(longForm ? h[20..24] : h[12..16]);
        var duration = longForm ? BinaryPrimitives.ReadUInt64BigEndian(h[24..32]) : BinaryPrimitives.ReadUInt32BigEndian(h[16..20]);
        if (scale == 0 || duration == 0) return null;
        return TimeSpan.FromSeconds((double)duration / scale);
    }
}
