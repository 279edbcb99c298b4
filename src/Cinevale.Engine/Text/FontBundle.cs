using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Cinevale.Engine;

/// <summary>
/// Reads the font files packed inside a .NET assembly's "!AvaloniaResources" manifest resource, without loading the
/// assembly. The resource holds an index (its length, a format version, an entry count, then each entry's path,
/// offset and size) followed by the data the offsets point into.
/// </summary>
public static class FontBundle
{
    private const string ResourceName = "!AvaloniaResources";

    /// <summary>Every entry of the bundle at <paramref name="path"/>, by its path inside the bundle.</summary>
    public static IReadOnlyDictionary<string, byte[]> Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        if (!pe.HasMetadata)
            throw new InvalidDataException($"'{path}' holds no metadata.");
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != ResourceName)
                continue;
            var resources = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            if (!pe.PEHeaders.TryGetDirectoryOffset(resources, out var directoryOffset))
                break;
            var start = directoryOffset + (int)resource.Offset;
            var image = pe.GetEntireImage().GetContent();
            var length = BitConverter.ToInt32(image.AsSpan(start, 4));
            return ReadResource(image.AsSpan(start + 4, length));
        }
        throw new InvalidDataException($"'{path}' has no {ResourceName} resource.");
    }

    /// <summary>Parses the resource's own layout: the index first, then the data blob.</summary>
    internal static Dictionary<string, byte[]> ReadResource(ReadOnlySpan<byte> resource)
    {
        var reader = new SpanReader(resource);
        var indexLength = reader.Int32();
        var indexStart = reader.Position;
        reader.Int32(); // format version
        var count = reader.Int32();
        var entries = new List<(string Path, int Offset, int Size)>(count);
        for (var i = 0; i < count; i++)
            entries.Add((reader.String(), reader.Int32(), reader.Int32()));
        var dataStart = indexStart + indexLength;
        var found = new Dictionary<string, byte[]>(count, StringComparer.Ordinal);
        foreach (var (entryPath, offset, size) in entries)
            found[entryPath] = resource.Slice(dataStart + offset, size).ToArray();
        return found;
    }

    /// <summary>Little-endian reader of the index: strings are UTF-8 with a 7-bit encoded length prefix.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> data = data;

        public int Position { get; private set; }

        public int Int32()
        {
            var value = BitConverter.ToInt32(data.Slice(Position, 4));
            Position += 4;
            return value;
        }

        public string String()
        {
            var length = 0;
            var shift = 0;
            byte b;
            do
            {
                b = data[Position++];
                length |= (b & 0x7F) << shift;
                shift += 7;
            } while ((b & 0x80) != 0);
            var text = Encoding.UTF8.GetString(data.Slice(Position, length));
            Position += length;
            return text;
        }
    }
}
