using System.Runtime.InteropServices;

namespace Quorrel.Desktop;

/// <summary>How the C library's allocator, which the drawing, text and database libraries share, keeps its memory.</summary>
public static partial class NativeHeap
{
    private const int MostArenas = -8;
    private const int MapThreshold = -3;

    /// <summary>
    /// Set before the window opens. Each thread that allocates while another does would get an arena of its own, which keeps what
    /// was freed in it; two are enough for a game that draws on one thread. A block of 128 KB or more, a picture's pixels, is mapped
    /// on its own and goes back to the system when it is freed, where the allocator would otherwise raise that bound as large
    /// blocks are freed and keep the next ones among the small.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MostArenas, 2);
            _ = mallopt(MapThreshold, 128 * 1024);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own rules.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
