using System.Reflection;

namespace Grillhouse.Game.Core;

/// <summary>The release's version, as the build stamps it from the one place it is set.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
