using System.Reflection;

namespace Grillhouse.Game.Core;

/// <summary>The release's version, as the build stamps it from the one place it is set.</summary>
public static class GameVersion
{
    /// <summary>The version's text, without the build's source tag ("1.2.0", not "1.2.0+3f2a…").</summary>
    public static string Text { get; } = Stamped();

    public static Version Current { get; } = Version.TryParse(Text, out var parsed) ? parsed : new Version(0, 0);

    private static string Stamped()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var tag = stamped.IndexOfAny(['+', '-']);
        return tag < 0 ? stamped : stamped[..tag];
    }
}
