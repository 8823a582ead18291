using System.Runtime.InteropServices;
using System.Text;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// What a text looks like, whatever letters it is written in: its skeleton, in which two texts that a reader would take for one
/// another are the same (a name with Cyrillic i and es for Latin ones, with capital I for l, with rn for m). The skeleton is the one
/// that Unicode's security mechanisms define, from the system's ICU where one is found; elsewhere a table of our own stands in for
/// it (<see cref="Fallback"/>).
/// </summary>
public static class Confusables
{
    private static readonly Lazy<Func<string, string>> Skeletons = new(() => IcuSkeletons.Find() ?? Fallback.Skeleton);

    /// <summary>Whether the skeletons come from the system's ICU rather than from the table of our own.</summary>
    public static bool IsFromSystem => Skeletons.Value != (Func<string, string>)Fallback.Skeleton;

    /// <summary>The text's skeleton, decomposed.</summary>
    public static string Skeleton(string text) => text.Length == 0 ? text : Skeletons.Value(text);

    /// <summary>
    /// The two skeletons of a name whose case does not count, each of one side of the case's look-alikes, so that names that
    /// differ only in case and names that look alike in either case share one. After the skeleton of the name as it is written,
    /// <c>Capitals</c> takes capitals for what they look like first ("l" for "I", Latin for Greek and Cyrillic capitals), then
    /// small letters; <c>Small</c> takes small letters first ("rn" for "m", "r" for Cyrillic ghe, whose capital looks like no R),
    /// then capitals. Two names look alike when either of their skeletons is the same. A dot put on a letter that has one already
    /// is left out, as it shows nothing.
    /// </summary>
    public static (string Capitals, string Small) CaselessSkeletons(string text, Func<string, string>? skeleton = null)
    {
        skeleton ??= Skeleton;

        // Each letter is first taken for what it looks like in the case it is written in, so that a name that mixes capitals of
        // one script with small letters of another comes to Latin letters before any case is changed.
        var written = skeleton(WithoutDoubleDots(AsDrawn(text.Normalize(NormalizationForm.FormD))));
        var small = WithoutDoubleDots(written.ToLowerInvariant().Normalize(NormalizationForm.FormD));
        string Capitals(string from) => skeleton(from.ToUpperInvariant()).ToLowerInvariant();
        string Small(string from) => WithoutDoubleDots(skeleton(from.ToLowerInvariant()));
        return (Joined(Capitals(Small(Capitals(small)))), Joined(Capitals(Small(small))));
    }

    /// <summary>
    /// Letters that the skeleton takes for another than the one a reader sees: the small capitals, which a name's size draws as
    /// capitals, and the v with a hook, which reads as v rather than u.
    /// </summary>
    private const string DrawnAs =
        "\u1D00A\u0299B\u1D04C\u1D05D\u1D07E\uA730F\u0262G\u029CH\u026AI\u1D0AJ\u1D0BK\u029FL\u1D0DM\u0274N\u1D0FO\u1D18P"
        + "\uA7AFQ\u0280R\uA731S\u1D1BT\u1D1CU\u1D20V\u1D21W\u028FY\u1D22Z\u028Bv\u2C71v";

    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<char, char> Drawn = Enumerable.Range(0, DrawnAs.Length / 2)
        .ToDictionary(i => DrawnAs[2 * i], i => DrawnAs[(2 * i) + 1]);

    private static string AsDrawn(string text) =>
        text.Any(Drawn.ContainsKey) ? string.Concat(text.Select(c => Drawn.GetValueOrDefault(c, c))) : text;

    /// <summary>
    /// Two small letters that set side by side read as one, as "rn" does as "m" in the skeleton itself: "vv" as "w" and "cl" as "d".
    /// The keys are in small letters by then, so this holds whatever case the name was written in.
    /// </summary>
    private static string Joined(string key) => key.Replace("vv", "w", StringComparison.Ordinal).Replace("cl", "d", StringComparison.Ordinal);

    /// <summary>Whether a reader would take one name for the other, whatever their case.</summary>
    public static bool LookAlike(string one, string other, Func<string, string>? skeleton = null)
    {
        var (a, b) = (CaselessSkeletons(one, skeleton), CaselessSkeletons(other, skeleton));
        return a.Capitals == b.Capitals || a.Small == b.Small;
    }

    private const char DotAbove = '\u0307';

    private static string WithoutDoubleDots(string decomposed)
    {
        if (!decomposed.Contains(DotAbove, StringComparison.Ordinal))
        {
            return decomposed;
        }

        var kept = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
        {
            if (c != DotAbove || kept.Length == 0 || !IsDotted(kept[^1]))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    // The letters that carry a dot of their own, which a dot above them hides in; after the skeleton they are Latin.
    private static bool IsDotted(char c) => c is 'i' or 'j' or DotAbove;

    /// <summary>
    /// The skeleton where no ICU is found (a Windows without its own, or a trimmed system): the letters of other scripts that are
    /// drawn as a Latin letter are taken for it, and so are the few Latin letters, digits and signs that readers mix up (I, l, 1
    /// and |; O and 0; rn and m). It covers the Cyrillic, Greek and Armenian look-alikes of the Latin alphabet and, with the
    /// compatibility folding that a name goes through first, the full-width and styled forms; what the full data has beyond that
    /// (look-alikes between other scripts, rarer symbols and marks) it lets pass.
    /// </summary>
    internal static class Fallback
    {
        // Each character, then what it looks like.
        private const string Pairs =
            // Cyrillic small letters, then capitals
            "аaвʙгrеeһhіiјjӏlоoрpсcԁdԛqѕsуyхxԝwүy"
            + "АAВBЕEЅSІlЈJКKМMНHОOРPСCТTХXУYҮYԚQԜWӀlѴVѵv"
            // Greek capitals, then small letters
            + "ΑAΒBΕEΖZΗHΙlΚKΜMΝNΟOΡPΤTΥYΧX" + "αaοoρpνvιiυuγyϳj"
            // Armenian
            + "օoսuոnհhզqցgՕOՍU"
            // Latin letters, digits and a sign that readers take for one another
            + "Ilǀl1l|lıi0OɑaɡgſfƖl";

        [Bounded(BoundedAttribute.GameData)]
        private static readonly Dictionary<char, string> Looks = Read();

        public static string Skeleton(string text)
        {
            var decomposed = text.Normalize(NormalizationForm.FormD);
            var mapped = new StringBuilder(decomposed.Length);
            foreach (var c in decomposed)
            {
                mapped.Append(Looks.TryGetValue(c, out var looks) ? looks : c.ToString());
            }

            return mapped.ToString().Replace("m", "rn", StringComparison.Ordinal).Normalize(NormalizationForm.FormD);
        }

        private static Dictionary<char, string> Read()
        {
            var looks = new Dictionary<char, string>();
            for (var i = 0; i + 1 < Pairs.Length; i += 2)
            {
                looks[Pairs[i]] = Pairs[i + 1].ToString();
            }

            return looks;
        }
    }

    /// <summary>
    /// ICU's spoof checker, bound by hand: the library that the runtime already uses for its globalization on Linux (libicui18n
    /// beside the libicuuc it loaded, whose exported names carry the version), the system's own on macOS and Windows.
    /// </summary>
    private static unsafe class IcuSkeletons
    {
        private const int BufferOverflow = 15;

        public static Func<string, string>? Find()
        {
            foreach (var (library, version) in Candidates())
            {
                if (!NativeLibrary.TryLoad(library, out var handle))
                {
                    continue;
                }

                if (Export(handle, "uspoof_open", version) is not { } open || Export(handle, "uspoof_getSkeleton", version) is not { } skeleton)
                {
                    continue;
                }

                var status = 0;
                var checker = ((delegate* unmanaged<int*, nint>)open)(&status);
                if (status > 0 || checker == 0)
                {
                    continue;
                }

                var getSkeleton = (delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int>)skeleton;
                string Skeleton(string text) => Call(getSkeleton, checker, text);

                // A checker that cannot tell the plainest look-alike apart is no checker: the table does better.
                try
                {
                    if (Skeleton("\u0430") == "a")
                    {
                        return Skeleton;
                    }
                }
                catch (InvalidOperationException)
                {
                }
            }

            return null;
        }

        private static string Call(delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> getSkeleton, nint checker, string text)
        {
            var room = Math.Max(16, text.Length * 4);
            while (true)
            {
                var buffer = new char[room];
                var status = 0;
                int length;
                fixed (char* source = text)
                fixed (char* target = buffer)
                {
                    length = getSkeleton(checker, 0, source, text.Length, target, buffer.Length, &status);
                }

                if (status == BufferOverflow && length > room)
                {
                    room = length;
                    continue;
                }

                return status > 0 ? throw new InvalidOperationException($"ICU could not take the skeleton (error {status}).") : new string(buffer, 0, length);
            }
        }

        private static nint? Export(nint library, string name, string? version)
        {
            foreach (var candidate in version is null ? [name] : new[] { $"{name}_{version}", name })
            {
                if (NativeLibrary.TryGetExport(library, candidate, out var address))
                {
                    return address;
                }
            }

            return null;
        }

        /// <summary>The libraries to try, each with the version that its exported names carry, if any.</summary>
        private static IEnumerable<(string Library, string? Version)> Candidates()
        {
            if (OperatingSystem.IsWindows())
            {
                yield return ("icu.dll", null);
                yield return ("icuin.dll", null);
                yield break;
            }

            if (OperatingSystem.IsMacOS())
            {
                yield return ("/usr/lib/libicucore.dylib", null);
                yield break;
            }

            // The version that the runtime loaded first, then any other, newest first.
            var loaded = LoadedVersion();
            if (loaded is not null)
            {
                yield return ($"libicui18n.so.{loaded}", loaded);
            }

            for (var major = 99; major >= 50; major--)
            {
                var version = major.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (version != loaded)
                {
                    yield return ($"libicui18n.so.{version}", version);
                }
            }
        }

        /// <summary>The major version of the libicuuc that this process has mapped, as its file's name gives it.</summary>
        private static string? LoadedVersion()
        {
            try
            {
                const string Marker = "libicuuc.so.";
                foreach (var line in File.ReadLines("/proc/self/maps"))
                {
                    var at = line.IndexOf(Marker, StringComparison.Ordinal);
                    if (at >= 0)
                    {
                        var digits = new string([.. line[(at + Marker.Length)..].TakeWhile(char.IsAsciiDigit)]);
                        return digits.Length > 0 ? digits : null;
                    }
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }

            return null;
        }
    }
}
