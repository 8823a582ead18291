/*
 * Finds a font by file name in an archive that is itself a resource inside an embedded assembly.
 * OpenArchive walks the assembly's metadata to the archive, and Load reads the archive's index and
 * copies out the matching file. Both work on pointers into the embedded data, which hold only
 * while the package stream and the PE reader are open.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Reads font files out of the font package's assembly, which is embedded here as plain data and never loaded.</summary>
internal static class BundledFonts
{
    private const string PackageResource = "FontPackage";
    private const string ArchiveResource = "!AvaloniaResources";

    public static unsafe SKTypeface Load(string fileName)
    {
        using var package = (UnmanagedMemoryStream)typeof(BundledFonts).Assembly.GetManifestResourceStream(PackageResource)!;
        using var assembly = new PEReader(package.PositionPointer, (int)package.Length);
        var archive = OpenArchive(assembly);

        var indexLength = archive.ReadInt32();
        // Offsets in the index count from here, the first byte after it.
        var files = archive.CurrentPointer + indexLength;
        using var index = new BinaryReader(new UnmanagedMemoryStream(archive.CurrentPointer, indexLength));
        _ = index.ReadInt32(); // The format's version.
        for (var remaining = index.ReadInt32(); remaining > 0; remaining--)
        {
            // Every entry is read in full, in this order, since the next one starts where it ends.
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (Path.GetFileName(path) == fileName)
            {
                // The copy lets the typeface outlive the readers that are disposed on return.
                using var data = SKData.CreateCopy((nint)(files + offset), size);
                return SKTypeface.FromData(data);
            }
        }

        throw new FileNotFoundException($"The font package has no file '{fileName}'.");
    }

    private static BlobReader OpenArchive(PEReader assembly)
    {
        var metadata = assembly.GetMetadataReader();
        var resource = metadata.ManifestResources.Select(metadata.GetManifestResource)
            .Single(candidate => metadata.StringComparer.Equals(candidate.Name, ArchiveResource));
        var reader = assembly.GetSectionData(assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress).GetReader();
        // The offset counts from the start of the resources directory, and the resource's own
        // four-byte length comes before its data.
        reader.Offset = (int)resource.Offset + sizeof(int);
        return reader;
    }
}
