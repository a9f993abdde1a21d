using System.Reflection;

namespace Grillhouse.Architecture.Tests;

/// <summary>
/// Every store key the game names, read from its key catalogue: the public string constants, key lists and one-argument
/// key-making methods of the classes named <c>…Keys</c>, and the public string constants named <c>…Key</c> on the
/// components that own a single key.
/// </summary>
internal static class KeyCatalogue
{
    /// <summary>Constants in the key classes that are not keys themselves.</summary>
    private static readonly HashSet<string> NotKeys =
    [
        "MissionKeys.CoinsPrize", // the money prize kind written into a mission's prize key
    ];

    public static IReadOnlyList<StoreKey> Read(Assembly game)
    {
        var docs = DocComments.For(game);
        var keys = new List<StoreKey>();
        foreach (var type in game.GetTypes().Where(t => t.IsPublic))
        {
            var catalogue = type.Name.EndsWith("Keys", StringComparison.Ordinal);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                var name = $"{type.Name}.{field.Name}";
                if ((catalogue || field.Name.EndsWith("Key", StringComparison.Ordinal)) && !NotKeys.Contains(name))
                {
                    keys.Add(new StoreKey((string)field.GetRawConstantValue()!, name, docs.Summary(field)));
                }
            }
            if (catalogue)
            {
                keys.AddRange(Families(type, docs));
            }
        }
        if (keys.GroupBy(k => k.Name).FirstOrDefault(g => g.Count() > 1) is { } twice)
        {
            throw new InvalidOperationException($"{twice.Key} is named twice in the key catalogue.");
        }
        var single = keys.Where(k => !IsFamily(k)).Select(k => k.Shown).ToHashSet(StringComparer.Ordinal);
        var families = keys.Where(IsFamily).ToList();
        return [.. keys.Where(k => IsFamily(k) ? !IsGrouping(k, single) : !IsPrefix(k, families))
            .OrderBy(k => k.Shown, StringComparer.OrdinalIgnoreCase).ThenBy(k => k.Name, StringComparer.Ordinal)];
    }

    private static IEnumerable<StoreKey> Families(Type type, DocComments docs)
    {
        foreach (var list in type.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(IReadOnlyList<string>)))
        {
            var items = (IReadOnlyList<string>)list.GetValue(null)!;
            yield return new StoreKey(string.Join(", ", items), $"{type.Name}.{list.Name}", docs.Summary(list));
        }
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.ReturnType == typeof(string) && m.GetParameters().Length == 1))
        {
            var parameter = method.GetParameters()[0];
            yield return new StoreKey(Pattern(method, parameter), $"{type.Name}.{method.Name}", docs.Summary(method));
        }
    }

    /// <summary>The key a method makes, with its argument shown as <c>{name}</c>: the methods put the argument after a fixed prefix.</summary>
    private static string Pattern(MethodInfo method, ParameterInfo parameter)
    {
        string Make(object argument) => (string)method.Invoke(null, [argument])!;
        var placeholder = "{" + parameter.Name + "}";
        if (parameter.ParameterType == typeof(string))
        {
            return Make("\u0001").Replace("\u0001", placeholder, StringComparison.Ordinal);
        }
        if (parameter.ParameterType == typeof(int))
        {
            var seven = Make(7);
            var prefix = seven[..^1];
            return seven.EndsWith('7') && Make(12) == prefix + "12"
                ? prefix + placeholder
                : throw new InvalidOperationException($"{method.DeclaringType!.Name}.{method.Name} makes \"{seven}\" from 7; a key-making method puts its number after a prefix.");
        }
        throw new InvalidOperationException($"{method.DeclaringType!.Name}.{method.Name} takes a {parameter.ParameterType.Name}; key-making methods take a number or a text.");
    }

    private static bool IsFamily(StoreKey key) => key.Shown.Contains(", ", StringComparison.Ordinal) || key.Shown.Contains('{', StringComparison.Ordinal);

    /// <summary>A list made only of keys that constants name already (the chest kinds in order) groups them and adds none.</summary>
    private static bool IsGrouping(StoreKey list, HashSet<string> single) => list.Shown.Split(", ").All(single.Contains);

    /// <summary>A constant that a key-making method of its own class puts before its argument is that family's prefix, not a key.</summary>
    private static bool IsPrefix(StoreKey constant, List<StoreKey> families) =>
        families.Any(f => f.Name.Split('.')[0] == constant.Name.Split('.')[0] && f.Shown.StartsWith(constant.Shown + "{", StringComparison.Ordinal));
}
