using System.Runtime.InteropServices;

namespace Runner.Desktop.Ui;

/// <summary>
/// Asks fontconfig's own library which file it would choose for a pattern, in the process: what the fc-match
/// tool answers, without starting a program (a fork and a fresh fontconfig start, tens of milliseconds at launch).
/// </summary>
internal static partial class FontconfigLibrary
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    /// <summary>The file fontconfig matches to <paramref name="pattern"/>, or null if the library is missing or has no answer.</summary>
    public static unsafe string? Match(string pattern)
    {
        try
        {
            var wanted = NameParse(pattern);
            if (wanted == 0)
            {
                return null;
            }

            try
            {
                _ = ConfigSubstitute(0, wanted, MatchPattern);
                DefaultSubstitute(wanted);
                var found = FontMatch(0, wanted, out _);
                if (found == 0)
                {
                    return null;
                }

                try
                {
                    return PatternGetString(found, "file", 0, out var file) == ResultMatch && file != 0 ? Marshal.PtrToStringUTF8(file) : null;
                }
                finally
                {
                    PatternDestroy(found);
                }
            }
            finally
            {
                PatternDestroy(wanted);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(Library, EntryPoint = "FcNameParse", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NameParse(string name);

    [LibraryImport(Library, EntryPoint = "FcConfigSubstitute")]
    private static partial int ConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library, EntryPoint = "FcDefaultSubstitute")]
    private static partial void DefaultSubstitute(nint pattern);

    [LibraryImport(Library, EntryPoint = "FcFontMatch")]
    private static partial nint FontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, EntryPoint = "FcPatternGetString", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(Library, EntryPoint = "FcPatternDestroy")]
    private static partial void PatternDestroy(nint pattern);
}
