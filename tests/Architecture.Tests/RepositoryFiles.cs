namespace Grillhouse.Architecture.Tests;

/// <summary>The checkout the tests were built from, found by walking up from the test assembly to the solution file.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Grillhouse.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException($"No Grillhouse.slnx above {AppContext.BaseDirectory}: the tests must run from a checkout.");
    }
}
