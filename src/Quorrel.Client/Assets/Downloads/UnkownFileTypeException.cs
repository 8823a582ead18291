/*
 * Reports a FileType that cannot be loaded; RequestFile turns it into a 400 response.
 */
namespace Quorrel.Assets;

public sealed class UnkownFileTypeException(FileType fileType) : Exception($"Unknown root FileType: {fileType}");
