using System.Runtime.InteropServices;

namespace Runner.Desktop.Render;

/// <summary>
/// The few OpenGL calls raylib does not offer, bound to the system's GL library of each platform. Each
/// throws <see cref="DllNotFoundException"/> or <see cref="EntryPointNotFoundException"/> where that
/// library cannot be reached; call with the window's context current.
/// </summary>
internal static partial class OpenGl
{
    public static void Clear(uint mask)
    {
        if (OperatingSystem.IsWindows())
        {
            WindowsClear(mask);
        }
        else if (OperatingSystem.IsMacOS())
        {
            MacClear(mask);
        }
        else
        {
            LinuxClear(mask);
        }
    }

    public static nint GetString(uint name) =>
        OperatingSystem.IsWindows() ? WindowsGetString(name) : OperatingSystem.IsMacOS() ? MacGetString(name) : LinuxGetString(name);

    /// <summary>Sends the commands given so far on to be drawn, without waiting for them.</summary>
    public static void Flush()
    {
        if (OperatingSystem.IsWindows())
        {
            WindowsFlush();
        }
        else if (OperatingSystem.IsMacOS())
        {
            MacFlush();
        }
        else
        {
            LinuxFlush();
        }
    }

    private const string Linux = "libGL.so.1";
    private const string Windows = "opengl32.dll";
    private const string Mac = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

    [LibraryImport(Linux, EntryPoint = "glClear")]
    private static partial void LinuxClear(uint mask);

    [LibraryImport(Windows, EntryPoint = "glClear")]
    private static partial void WindowsClear(uint mask);

    [LibraryImport(Mac, EntryPoint = "glClear")]
    private static partial void MacClear(uint mask);

    [LibraryImport(Linux, EntryPoint = "glFlush")]
    private static partial void LinuxFlush();

    [LibraryImport(Windows, EntryPoint = "glFlush")]
    private static partial void WindowsFlush();

    [LibraryImport(Mac, EntryPoint = "glFlush")]
    private static partial void MacFlush();

    [LibraryImport(Linux, EntryPoint = "glGetString")]
    private static partial nint LinuxGetString(uint name);

    [LibraryImport(Windows, EntryPoint = "glGetString")]
    private static partial nint WindowsGetString(uint name);

    [LibraryImport(Mac, EntryPoint = "glGetString")]
    private static partial nint MacGetString(uint name);
}
