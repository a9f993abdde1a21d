using System.Runtime.InteropServices;

namespace Grillhouse.Desktop;

/// <summary>
/// The Windows program opens no console window of its own; started from a command prompt, it writes to that
/// prompt's console instead, so that --help, --version and the error lines still show there.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);

    public static void AttachToParent()
    {
        // Output already going to a file or a pipe is left there.
        if (OperatingSystem.IsWindows() && !Console.IsOutputRedirected)
        {
            AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
