using System.Runtime.InteropServices;
using Raylib_cs;

namespace Runner.Desktop.Window;

/// <summary>The paths of the files dropped on the window since the last look, taken from raylib and its list given back.</summary>
internal static class DroppedFiles
{
    /// <summary>The most paths taken from one drop; a drop of more is not a ghost handed over.</summary>
    private const int Most = 8;

    public static unsafe List<string> Take()
    {
        var list = Raylib.LoadDroppedFiles();
        var paths = new List<string>();
        try
        {
            for (var i = 0; i < Math.Min(list.Count, Most); i++)
            {
                if (Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path)
                {
                    paths.Add(path);
                }
            }
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }

        return paths;
    }
}
