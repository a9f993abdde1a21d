using System.Globalization;
using Grillhouse.Bench;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>Minimises and restores a window, named by xdotool's window id, as a window manager does (see <see cref="XWindowState"/>).</summary>
internal static class XIconify
{
    public static void Minimise(string window) => XWindowState.Minimise(ulong.Parse(window, CultureInfo.InvariantCulture));

    public static void Restore(string window) => XWindowState.Restore(ulong.Parse(window, CultureInfo.InvariantCulture));
}
