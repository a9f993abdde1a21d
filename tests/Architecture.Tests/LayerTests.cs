/*
 * Checks the direction of dependencies in two passes, by NetArchTest over the compiled assemblies
 * and by regular expressions over the source files. GameFolders supplies the order of the game's
 * folders and RepositoryFiles the checkout's path, so the tests need the sources on disk. The
 * folder rule rests on namespaces, and a second test ties those to the folders on disk; the third
 * keeps Platform, game and window apart. The helpers at the end choose the source files and pull
 * namespaces out of their text.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Grillhouse.Desktop;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;
using NetArchTest.Rules;

namespace Grillhouse.Architecture.Tests;

/// <summary>
/// The layers and the game's folders depend one way. The compiled code is read for the types each one uses; the
/// sources are read as well, for the using lines, since a constant (a store key) leaves no trace in compiled code
/// and the build already refuses a using that is not needed.
/// </summary>
public sealed partial class LayerTests
{
    /// <summary>
    /// Each assembly is found through one type that lives in it; moving that type to another
    /// project would change which assembly is checked.
    /// </summary>
    private static readonly Assembly Platform = typeof(World).Assembly;
    private static readonly Assembly Game = typeof(SanduichesManager).Assembly;
    private static readonly Assembly Desktop = typeof(DesktopHost).Assembly;

    /// <summary>
    /// One test case per folder, so a folder added to GameFolders.Levels is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Folders() => [.. GameFolders.All];

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_game_folder_uses_no_folder_above_it(string folder)
    {
        // Folders on the same line count as above: for "Floor" the list starts with Menu and
        // Onboarding, then Stations and the rest.
        var above = GameFolders.Above(folder).Select(f => $"{GameFolders.Root}.{f}").ToArray();
        var result = Types.InAssembly(Game).That().ResideInNamespace($"{GameFolders.Root}.{folder}").ShouldNot().HaveDependencyOnAny(above).GetResult();
        Assert.True(result.IsSuccessful, $"{folder} uses a folder above it in: {Names(result)}");

        // The query is lazy, and both Any and the message's Join run it, so the sources are read
        // again for each.
        var wrong = SourcesOf(folder).SelectMany(file => GameNamespacesUsed(file).Where(used => GameFolders.Above(folder).Contains(used)).Select(used => $"{Relative(file)} uses {used}"));
        Assert.True(!wrong.Any(), string.Join("\n", wrong));
    }

    [Fact]
    public void Every_game_type_lives_in_a_folder_of_the_order_and_every_file_in_its_folder_namespace()
    {
        var known = GameFolders.All.Select(f => $"{GameFolders.Root}.{f}").ToArray();
        // OfType drops types that have no namespace, and the prefix test drops those outside
        // Grillhouse. The added dot admits Grillhouse.Game.Core.X but not Grillhouse.Game.CoreX.
        var outside = Game.GetTypes().Select(t => t.Namespace).OfType<string>().Where(ns => ns.StartsWith("Grillhouse.", StringComparison.Ordinal))
            .Where(ns => !known.Any(k => ns == k || ns.StartsWith(k + ".", StringComparison.Ordinal))).Distinct();
        Assert.True(!outside.Any(), "game namespaces outside the folders' order: " + string.Join(", ", outside));

        var game = RepositoryFiles.PathOf("src/Game");
        // A file without a file-scoped namespace has a null actual, which equals no expected name,
        // so it is reported too.
        var misplaced = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Where(IsSource).Select(file => (file, expected: ExpectedNamespaces(game, file), actual: NamespaceOf(file)))
            .Where(f => !f.expected.Any(e => string.Equals(e, f.actual, StringComparison.OrdinalIgnoreCase))).Select(f => $"{Relative(f.file)} is in {f.actual}, its folder says {f.expected[^1]}");
        Assert.True(!misplaced.Any(), string.Join("\n", misplaced));
    }

    [Fact]
    public void Platform_knows_neither_the_game_nor_the_window_and_only_the_window_uses_the_drawing_library()
    {
        var platform = Types.InAssembly(Platform).ShouldNot().HaveDependencyOnAny("Grillhouse.Game", "Grillhouse.Desktop", "Raylib_cs").GetResult();
        Assert.True(platform.IsSuccessful, $"Platform uses the game, the window or the drawing library in: {Names(platform)}");
        var game = Types.InAssembly(Game).ShouldNot().HaveDependencyOnAny("Grillhouse.Desktop", "Raylib_cs").GetResult();
        Assert.True(game.IsSuccessful, $"the game uses the window or the drawing library in: {Names(game)}");
        // The bans above would also hold if nothing used the library or its name had changed; this
        // shows that the window does reference it. The assembly is spelled with a hyphen, the
        // namespace with an underscore.
        Assert.Contains(Desktop.GetReferencedAssemblies(), a => a.Name == "Raylib-cs");

        // The drawing library is barred from both folders, game namespaces only from src/Platform,
        // since game files name their own.
        var outside = new[] { "src/Platform", "src/Game" }.SelectMany(folder => Directory.EnumerateFiles(RepositoryFiles.PathOf(folder), "*.cs", SearchOption.AllDirectories)).Where(IsSource)
            .Where(file => DrawingLibrary().IsMatch(File.ReadAllText(file)) || (Relative(file).StartsWith("src/Platform", StringComparison.Ordinal) && GameNamespacesUsed(file).Any()))
            .Select(Relative);
        Assert.True(!outside.Any(), "the drawing library or the game used in: " + string.Join(", ", outside));
    }

    /// <summary>
    /// Files are chosen by the namespace they declare, not by path, so subfolders come along with
    /// their folder.
    /// </summary>
    private static IEnumerable<string> SourcesOf(string folder) =>
        Directory.EnumerateFiles(RepositoryFiles.PathOf("src/Game"), "*.cs", SearchOption.AllDirectories).Where(IsSource)
            .Where(file => NamespaceOf(file) is { } ns && (ns == $"{GameFolders.Root}.{folder}" || ns.StartsWith($"{GameFolders.Root}.{folder}.", StringComparison.Ordinal)));

    /// <summary>
    /// Build output can hold generated .cs files, which would otherwise be judged as sources.
    /// </summary>
    private static bool IsSource(string file) => !Relative(file).Split('/').Any(part => part is "bin" or "obj");

    /// <summary>The game folders a file names in its using lines or in fully qualified names.</summary>
    private static IEnumerable<string> GameNamespacesUsed(string file) =>
        GameNamespace().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).Distinct();

    private static string? NamespaceOf(string file) => FileNamespace().Match(File.ReadAllText(file)) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// The namespaces a file's folder allows, compared ignoring case: its game folder's (src/Game/art/models/X.cs in
    /// Grillhouse.Game.Art), or one for each folder down to its own (src/Game/scenes/playarea/X.cs in Grillhouse.Game.Scenes.PlayArea).
    /// </summary>
    private static string[] ExpectedNamespaces(string game, string file)
    {
        var folders = Path.GetRelativePath(game, Path.GetDirectoryName(file)!).Split(Path.DirectorySeparatorChar);
        // With one folder both entries are the same. A file directly in src/Game has "." as its
        // folder, which fits no namespace, so it is reported.
        return [$"{GameFolders.Root}.{folders[0]}", string.Join('.', [GameFolders.Root, .. folders])];
    }

    /// <summary>
    /// Forward slashes on every platform let IsSource split the path and the "src/Platform" prefix
    /// test work.
    /// </summary>
    private static string Relative(string file) => Path.GetRelativePath(RepositoryFiles.Root, file).Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>
    /// The message is built before the assertion runs, so this is called for passing results too
    /// and must bear a null list.
    /// </summary>
    private static string Names(TestResult result) => string.Join(", ", result.FailingTypeNames ?? []);

    /// <summary>
    /// Captures only the first name after the root: Grillhouse.Game.Scenes.PlayArea gives "Scenes".
    /// It searches the whole text, so a mention in a comment or string counts as use.
    /// </summary>
    [GeneratedRegex(@"\bGrillhouse\.Game\.([A-Z]\w*)")]
    private static partial Regex GameNamespace();

    /// <summary>
    /// Multiline lets ^ match after the using lines; the closing semicolon limits it to file-scoped
    /// declarations.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"\bRaylib_cs\b")]
    private static partial Regex DrawingLibrary();
}
