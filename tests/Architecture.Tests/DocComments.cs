/*
 * Looks up a member's doc comment by the id under which the build's XML file lists it. For loads
 * that file once into a dictionary from id to flattened text; Summary rebuilds the id by
 * reflection and reads the dictionary. KeyCatalogue asks for each key's summary and KeyTable may
 * print it in a Markdown row, so the text must be one line with its pipes escaped.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Grillhouse.Architecture.Tests;

/// <summary>The summaries of an assembly's doc comments, from the XML file the build writes beside it.</summary>
internal sealed partial class DocComments
{
    private readonly Dictionary<string, string> summaries;

    private DocComments(Dictionary<string, string> summaries) => this.summaries = summaries;

    public static DocComments For(Assembly assembly)
    {
        var file = Path.ChangeExtension(assembly.Location, ".xml");
        if (!File.Exists(file))
        {
            throw new InvalidOperationException($"{file} is missing: the build writes each project's doc comments beside it.");
        }
        var members = XDocument.Load(file).Descendants("member");
        // Members without a summary are left out, so Summary answers them with an empty text
        // instead of throwing.
        return new(members.Where(m => m.Element("summary") is not null)
            .ToDictionary(m => (string)m.Attribute("name")!, m => Flatten(m.Element("summary")!), StringComparer.Ordinal));
    }

    public string Summary(MemberInfo member)
    {
        var id = member switch
        {
            FieldInfo => "F:",
            PropertyInfo => "P:",
            MethodInfo => "M:",
            _ => throw new ArgumentException($"{member.Name} is no field, property or method.", nameof(member)),
        } + member.DeclaringType!.FullName + "." + member.Name;
        if (member is MethodInfo method)
        {
            // A method's id carries its parameter types: one taking an int ends in
            // "(System.Int32)".
            id += "(" + string.Join(",", method.GetParameters().Select(p => p.ParameterType.FullName)) + ")";
        }
        return summaries.GetValueOrDefault(id, "");
    }

    /// <summary>The summary as one line of Markdown: a reference shows as its last name in code type.</summary>
    private static string Flatten(XElement summary)
    {
        // A reference keeps its target in an attribute, so that is read instead of its content. A
        // plain text node prints as escaped XML, which the HtmlDecode below turns back.
        var parts = summary.Nodes().Select(node => node switch
        {
            XElement { Name.LocalName: "see" or "paramref" or "typeparamref" } reference =>
                "`" + Shorten((string?)reference.Attribute("cref") ?? (string?)reference.Attribute("name") ?? "") + "`",
            XElement element => element.Value,
            _ => node.ToString(),
        });
        return Spaces().Replace(System.Net.WebUtility.HtmlDecode(string.Concat(parts)), " ").Trim().Replace("|", "\\|", StringComparison.Ordinal);
    }

    /// <summary>"T:A.B.Type" reads "Type"; "P:A.B.Type.Member" and methods read "Type.Member".</summary>
    private static string Shorten(string reference)
    {
        // The parameter list goes first, since its types contain dots too. A paramref name has no
        // colon: IndexOf gives -1, the slice starts at 0 and the whole name stays.
        var path = reference.Split('(')[0];
        var names = path[(path.IndexOf(':', StringComparison.Ordinal) + 1)..].Split('.');
        return reference.StartsWith("T:", StringComparison.Ordinal) || names.Length < 2 ? names[^1] : $"{names[^2]}.{names[^1]}";
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
