using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Grillhouse.Platform.Device;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// The drawing library's own log lines ("WARNING: FILEIO: ...") reach the player as our warnings, never raw; its
/// information lines are dropped. The library logs from the game thread only, through one process-wide callback.
/// </summary>
internal static unsafe class LibraryLog
{
    private const int Longest = 1024;

    // The library hands over a printf format and its arguments; the C library's vsnprintf writes them out.
    private static readonly delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, void*, int> Format = FindFormatter();
    private static ILog? target;

    /// <summary>Sends the library's warnings and errors to the log from now on; call before the library opens a window.</summary>
    public static void Route(ILog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        if (level < (int)TraceLogLevel.Warning || target is not { } log)
        {
            return;
        }
        log.Warn($"Drawing library: {Text(format, arguments)}");
    }

    private static string Text(sbyte* format, sbyte* arguments)
    {
        if (Format == null)
        {
            // No C library to format with: the format alone still says what went wrong.
            return new string(format);
        }
        var buffer = stackalloc byte[Longest];
        var written = Format(buffer, Longest, format, arguments);
        return written < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, void*, int> FindFormatter()
    {
        foreach (var name in (string[])["libc.so.6", "libSystem.dylib", "ucrtbase.dll", "msvcrt.dll"])
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "vsnprintf", out var export))
            {
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, void*, int>)export;
            }
        }
        return null;
    }
}
